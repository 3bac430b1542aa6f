/*
 * Checks the campaign from two sides. In one test a bot plays the first chapter through the booted
 * game from a newcomer's save, and in the other the first-win and main task rewards are granted in
 * one go and compared with the design tables. Both judge the role that the server has saved.
 */
namespace Game.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void TheBotPlaysTheFirstChapterFromAnEmptySave()
    {
        using var game = GameDriver.Boot(new GameSetup { IsNewcomer = true });
        var (bot, fights) = (new CampaignBot(game), new List<CampaignFight>());
        // The list has to be hooked up before Play, since the fights are only reported while the
        // bot plays.
        bot.Won += fights.Add;

        bot.Play(lastLevel: 103);

        var saved = game.SavedRole;
        Assert.Equal(1, fights.First(fight => fight.Task.type == TaskType.completeLevel).Tries);
        // The chapter's last level is 103, so winning it must move the role on to 201, without the
        // bot ever having waited for energy.
        Assert.Equal((201, null), (saved.levelInfo.curLevel, bot.FirstWaitForEnergy));
        Assert.Contains(saved.weapons.Values, weapon => weapon.lv > 1);
        Assert.All(Configs.FunctionUnlock.list, row => Assert.True(saved.functionUnlock.ContainsKey((int)row.type), row.name));
    }

    [Fact]
    public void LevelsAndMainTasksGiveEveryWeaponBagPetAndPart()
    {
        using var game = GameDriver.Boot();
        game.OnServer(c => c.Grant.Rewards(
        [
            .. c.Tables.LevelInfoConfig.list.SelectMany(level => level.winFirstReward),
            .. c.Tables.Task.list.Where(task => task.showType == TaskShowType.main).SelectMany(task => task.reward),
        ]));

        var role = game.SavedRole;
        var singles = Configs.Weapon.list.Where(row => row.groupType == 1 && Configs.WeaponData.map.ContainsKey(row.id));
        // Both sides are sorted but not made distinct, so a weapon granted twice fails as surely
        // as one that is missing.
        Assert.Equal(singles.Select(row => row.id).Order(), role.weapons.Values.Select(weapon => weapon.id).Order());
        Assert.Equal(Configs.WeaponBag.map.Keys.Order(), role.weaponBags.Values.Select(bag => bag.id).Order());
        Assert.All(Configs.Item.list.Where(item => item.itemType == ItemType.pet), pet => Assert.Contains(pet.id, role.items.Keys));

        // A piece that no reward gives must be in a box whose keys the rewards give.
        var boxed = Configs.EquipShopItem.list.Where(box => role.items.GetValueOrDefault(box.costItem)?.num > 0)
            .SelectMany(box => box.equipIdWeight.Select(pair => pair[0]).Concat(box.selectEquipIds));
        var pieces = role.equipments.Values.Select(piece => piece.id).Concat(boxed).Distinct().Order();
        Assert.Equal(Configs.Equipment.list.Select(row => row.id).Order(), pieces);
    }
}
