/*
 * Checks how follow-up buffs wait in BattleData: special buffs are queued per weapon, and a check
 * grants the extra buff once its conditions are met, then lets the emptied weapon leave the map.
 */
namespace Battle.Tests;

public class BattleDataTests
{
    [Fact]
    public void ASpecialBuffWaitsForItsConditionAndIsGrantedOnce()
    {
        using var battle = new BattleStage();
        var (data, mark, weapon) = (battle.Manager.data, battle.Buff().id, battle.Arm(battle.WeaponOf(null).id));
        var needed = battle.Add(new LvUpBuff());
        var extra = battle.Add(new LvUpBuff { weaponType = 99, maxLevel = 1, preSkill = [needed.id], buffs = [mark] });
        var special = battle.Add(new LvUpBuff { specialId = battle.Add(new LvUpBuffSpecialConfig { extraBuffId = extra.id }).id });
        data.AddLvUpSpecialBuff(weapon.uniqueID, special.id);
        data.AddLvUpSpecialBuff(404, special.id);
        data.AddLvUpSpecialBuff(405, special.id);

        // The lost weapons' follow-ups are dropped; one emptied weapon leaves the map a check.
        data.CheckSpecialBuffCondition();
        Assert.Equal([weapon.uniqueID, 404], data.lvUpSpecialBuffMap.Keys);
        Assert.Empty(data.lvUpSpecialBuffMap[404]);
        Assert.False(battle.Player.HasBuffById(mark));

        // Holding the needed buff satisfies preSkill, so the second check can grant the extra one
        // and drops key 404. The third removes the weapon's own key and grants nothing more, which
        // is why the mark and the level count both end at one.
        data.AddLvUpBuff(weapon.uniqueID, needed.id);
        data.CheckSpecialBuffCondition();
        Assert.Equal([weapon.uniqueID], data.lvUpSpecialBuffMap.Keys);
        data.CheckSpecialBuffCondition();
        Assert.Empty(data.lvUpSpecialBuffMap);
        Assert.Equal(weapon.uniqueID, Assert.Single(battle.Player.GetBuffById(mark)).weaponUniqueID);
        Assert.Equal(1, data.GetLvUpBuffCount(weapon.uniqueID, extra.id));
    }
}
