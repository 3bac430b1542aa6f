/*
 * Works the merging screen that opens from the equipment page: cells are picked from a list into a
 * row, the row is merged, and a result window shows what came of it. OpenMerging opens the screen,
 * Candidates reads its list and Pick taps one entry. The list changes after a pick, so it is read
 * anew each time and old cells aren't kept. Outcomes are checked in the windows, in the
 * Weapon_Merge requests and in the saved role.
 */
using BattleField;
using Server;
using Zelmir;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

public sealed class MergeScreenTests
{
    [Fact]
    public void WeaponsArePickedIntoTheRowTakenBackAndMerged()
    {
        using var game = Open(c =>
        {
            c.Role.coin = 150;
            Array.ForEach([Knife, Knife, Peeler], id => c.Grant.Weapon(id));
            c.Grant.Equipment(Apron);
        });
        var screen = OpenMerging(game);
        // The first weapon of the role is the Knife that it starts with in its bag. It must lead
        // the keys of the request, since the first key is the weapon that survives.
        var packed = game.Role.weapons.Values.First();
        Pick(game, 0);
        // One pick narrows the list to weapons that fit the row: the Peeler is gone and three
        // Knives remain.
        Assert.Equal([Knife, Knife, Knife], Candidates(screen).Select(cell => cell.tid));
        Assert.False(screen.btnCompound.Interactable);
        Assert.Equal("<color=red>150</color>/200", screen.texCoinCost.Text);
        Pick(game, 0);
        game.Picture("merge-weapons");
        // A tap on the row's second slot takes that weapon out again. Two were picked, so one
        // marked cell is left, and two more picks fill the row of three.
        game.Tap(screen.contentWeaponCompound.GetAllInChildren<UISlotWeapon>()[1]);
        game.Step();
        Assert.Single(Candidates(screen), cell => cell.imgCompound.Active);
        Pick(game, 0);
        Pick(game, 0);

        game.Tap(screen.btnCompound);
        // The button works with a full row even when 150 coins don't cover the 200. The same row
        // is then merged, without picking again, once the coins are there.
        Assert.True(screen.CanCompound(), "A refused merge keeps its row.");
        game.EditRole(role => role.coin = 200);
        game.Tap(screen.btnCompound);
        game.Expect("伤害提高10%", game.Window<UIShowMergeEquip>());
        game.Picture("merged-weapon");
        Assert.Equal((7, packed.key), (game.Requests<Weapon_Merge>()[^1].mergeType, game.Requests<Weapon_Merge>()[^1].keys![0]));
        Assert.Equal([(Knife, 2), (Peeler, 1)], game.SavedRole.weapons.Values.Select(weapon => (weapon.id, weapon.quality)));
        Assert.Equal(0, game.SavedRole.coin);

        game.ClosePop<UIShowMergeEquip>();
        Assert.False(screen.btnCompound.Interactable);
        game.Tap("btnQuit");
        // Leaving the merging screen must bring the equipment page back to full opacity.
        Assert.Equal(1, game.Page.equipCanvasGroup.Alpha);
    }

    /// <summary>
    /// Each group is merged once, without merging its results further. Nine Bandanas give three of
    /// quality 2, four Aprons give one of quality 3 and leave one of quality 2, and the Chilli
    /// stays at 5. That makes the four results and the final 2, 2, 2, 2, 3, 5.
    /// </summary>
    [Fact]
    public void OneKeyMergesEverythingOnceEvenWhenTappedTwice()
    {
        using var game = Open(c =>
        {
            c.Grant.Thing(RewardType.equipment, Bandana, 9);
            c.Grant.Thing(RewardType.equipment, Apron, 4, quality: 2);
            c.Grant.Equipment(Chilli, 5);
        });
        var screen = OpenMerging(game);
        game.Expect("一键合成");
        game.Tap(screen.btnScreen);
        game.Picture("merge-list");
        // Filters the list to Aprons, which must not limit the merge of everything that follows.
        game.Tap(screen.screenGroup.items[3]);
        game.Step();
        Assert.All(Candidates(screen), cell => Assert.Equal(Apron, cell.tid));

        // An incomplete row of equipment leaves the choice to the server as well.
        Pick(game, 0);
        // Two clicks with nothing run between them, so the second comes before any reply. Single
        // on the requests proves that it sent nothing.
        screen.btnCompound.Click();
        screen.btnCompound.Click();
        var results = game.Window<UIShowMergeEquip>();
        game.RunUntil(() => results.content.Children.Count == 4);
        game.Picture("merged-many");
        Assert.Empty(Assert.Single(game.Requests<Weapon_Merge>()).keys!);
        Assert.Equal([2, 2, 2, 2, 3, 5], game.SavedRole.equipments.Values.Select(piece => piece.quality).Order());
    }

    /// <summary>
    /// At quality 1 the materials are the same piece; at quality 5 another piece of the same body
    /// part will do, here Toques for a Bandana. The second case unlocks no ability, so its text is
    /// null.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { Bandana, Bandana }, "+4", "+5", "基础属性+10%")]
    [InlineData(5, new[] { Toque, Toque }, "+10", "+11", null)]
    public void OneMergedPieceShowsWhatItGained(int quality, int[] materials, string before, string after, string? ability)
    {
        using var game = Open(c => Array.ForEach([Bandana, .. materials], id => c.Grant.Equipment(id, quality)));
        var screen = OpenMerging(game);
        game.Tap(Candidates(screen).First(cell => cell is UISlotEquipComp { tid: Bandana }));
        game.Step();
        Pick(game, 0);
        game.Picture($"merge-pieces-{quality}");
        Pick(game, 1);
        game.Tap("合成", screen.btnCompound);

        var result = game.Window<UIShowMergeEquip>();
        game.Picture($"merged-piece-{quality}");
        // A case without an ability looks for the window's title instead, which the window shows
        // anyway, so the set needs no null.
        Assert.Superset(new HashSet<string> { before, after, ability ?? "合成成功" }, game.Texts(result).ToHashSet());
        Assert.Equal(ability is not null, game.Sees("解锁能力"));
        Assert.Equal(quality + 1, Assert.Single(game.SavedRole.equipments.Values).quality);
    }

    [Fact]
    public void NoResultsAreShownWithoutAnError()
    {
        using var game = Open();
        // The window is opened by hand with an empty list, to show that it then has only its title
        // and button.
        UIManager.Instance.OpenPopWindow(UIDef.UIShowMergeEquip, null, new List<GDRewardItem>());
        var results = game.Window<UIShowMergeEquip>();
        game.Run(1);
        Assert.Equal(["合成成功", "确定"], game.Texts(results));
        Assert.False(results.singleEquip.ActiveInTree || results.moreEquip.ActiveInTree);
        Assert.Empty(results.content.Children);
        game.ClosePop<UIShowMergeEquip>();
    }

    private static UIWeaponCompound OpenMerging(GameDriver game)
    {
        game.Tap(game.Page.btnCompound);
        return game.Find<UIWeaponCompound>();
    }

    /// <summary>
    /// The search starts at the parent of contentWeaponBag, so it also finds cells that lie beside
    /// that content.
    /// </summary>
    private static List<UIMergeCell> Candidates(UIWeaponCompound screen) =>
        screen.contentWeaponBag.Parent!.GetAllInChildren<UIMergeCell>();

    private static void Pick(GameDriver game, int index)
    {
        game.Tap(Candidates(game.Find<UIWeaponCompound>())[index]);
        // One step lets the screen rebuild its list before the caller reads it.
        game.Step();
    }
}
