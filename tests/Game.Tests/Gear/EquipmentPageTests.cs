/*
 * Drives the equipment page as a player would, by tapping cells and buttons, and then checks the
 * shown text, the requests sent, the saved role and the next battle. A scenario starts from Open,
 * which grants things on the server and opens the page, or boots by itself when the locked tab is
 * part of the test. Figures reads the two numbers on the page, and FightAfterLogin restarts the
 * game, so a battle sees what was saved and not what the screen still holds. The last theory needs
 * no game and formats an ability's text directly.
 */
using BattleField;
using Server;
using Zelmir;
using UILogic.UIEquipment;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

public sealed class EquipmentPageTests
{
    /// <summary>
    /// Ids are unique only within their own table: 201 is this item and also Wardrobe's Apron.
    /// TapCell therefore needs the cell type as well as the id, here UISlotItem.
    /// </summary>
    private const int Noodles = 201;
    private const int Bento = 401;
    private const int Dumpling = 1200;
    /// <summary>
    /// What the Knife packed in a new role's bag adds to the fight capacity, on top of the 10 hit
    /// points: 10 + 120 = 130 on the first page.
    /// </summary>
    private const int KnifeCapacity = 120;

    [Fact]
    public void WearingAndLevellingAPieceChangesThePageAndTheNextBattle()
    {
        using var game = Open();
        Assert.Equal(("10", $"{10 + KnifeCapacity}"), Figures(game));
        game.Picture("empty");
        Assert.False(game.Page.jumps[(int)EBagListType.equipment].Interactable);

        // OnServer changes the role without going through the page, so the page is refreshed
        // before its cells and jump buttons are read.
        game.OnServer(c => Array.ForEach([Apron, Chilli], id => c.Grant.Equipment(id, quality: 3)));
        game.Page.Refresh();
        Assert.Equal([false, true], game.Page.jumps.Take(2).Select(jump => jump.Interactable));
        game.TapCell<UISlotEquipment>(Apron);
        game.Expect("每10秒恢复5%生命");
        Assert.False(game.Sees("分解"));
        game.Picture("piece-in-bag");
        game.Tap("装配");
        // The tip shows the same 9 that lifts the hit points from 10 to 19: 5 x 1.8.
        game.Expect("+9");

        // The apron gives hit points alone: the tip counts the fight capacity, and says so.
        var tip = game.Find<UIAttackUpTips>();
        game.Expect("战斗力", tip);
        game.ExpectNo("攻击力", tip);
        game.Screenshot("equipment-gain-tip");
        game.TapCell<UISlotEquipment>(Chilli);
        game.Tap("装配");
        game.ExpectClosed<UIEquipmentMessagePop>();

        // The apron gives 5 x (1 + 0.1 + 0.7); the pendant counts 2 x (level + 1).
        Assert.Equal(("19", $"{19 + KnifeCapacity + 4}"), Figures(game));
        game.TapCell<UISlotEquipment>(Apron);
        // Three taps on the same button meet three outcomes: no coins, coins but no thread, and
        // both. The first two are refused on the client, which is why no Equip_Upgrade request
        // exists yet after them.
        game.Tap("升级");
        game.Expect("金币不足");
        game.EditRole(role => role.coin = 100);
        game.Tap("升级");
        game.Expect("材料不足");
        Assert.Empty(game.Requests<Equip_Upgrade>());
        game.OnServer(c => c.Grant.Item(Wardrobe.Thread, 1));
        game.Tap("升级");
        game.Expect("等级：2/30");
        // Of the 100 coins 30 were paid, which leaves 70 against the 60 that the next level asks.
        game.Expect("70/60");
        game.Run(2);
        game.Picture("piece-worn");
        // The page and the battle after a new login must agree on 20, so the level was saved and
        // is not only displayed.
        Assert.Equal("20", Figures(game).Hp);
        Assert.Equal(20, game.FightAfterLogin().MaxHp);
    }

    [Fact]
    public void TheLastLevelOffersNoOtherAndAPieceCanBeTakenOffAndBrokenDown()
    {
        using var game = Open(c =>
        {
            c.Stock();
            EquipRules.Wear(c, new() { key = c.Grant.Equipment(Bandana).key });
            // The level belongs to the hole for the body part and not to the piece. At 29 a single
            // upgrade reaches the limit of 30.
            c.Role.equipHole.equip[EMEquipPart.helmet].lv = 29;
        });
        game.TapCell<UISlotEquipment>(Bandana);
        game.Tap("升级");
        game.Expect("MAX");
        var pop = game.Window<UIEquipmentMessagePop>();
        Assert.False(pop.btnRight.Interactable || pop.costRow.Active || pop.redDot.Active);
        Assert.False(UIManager.Instance.CheckCanEquipLvlUp(EMEquipPart.helmet));

        game.Tap("卸下");
        Assert.Equal("10", Figures(game).Hp);
        // Read after the upgrade has taken its thread, so the difference of 1 below is what
        // breaking the piece down gives. Taking it off first matters, since the server refuses to
        // break down a worn piece.
        var thread = DataManager.Instance.GetItemAmount(Wardrobe.Thread);
        game.Page.Resolve(game.Role.equipments.Keys.Single());
        game.RunUntil(() => game.Role.equipments.Count == 0);
        Assert.Equal(thread + 1, DataManager.Instance.GetItemAmount(Wardrobe.Thread));
    }

    /// <summary>
    /// The Knife already fills hole 1 of a bag with three holes. Two Peelers go to holes 2 and 3,
    /// and the third attempt ends in a message and sends no request, though its pop-up closes like
    /// the others.
    /// </summary>
    [Fact]
    public void WeaponsFillTheFirstEmptyHoleUntilTheBagIsFullAndThenFight()
    {
        using var game = Open(c => Array.ForEach([Peeler, Peeler, Peeler], id => c.Grant.Weapon(id)));
        for (var i = 0; i < 3; i++)
        {
            game.TapCell<UISlotWeapons>(Peeler);
            game.Tap("装配");
            game.ExpectClosed<UIWeaponMessagePop>();
        }

        game.Expect("厨具包已满，请先卸下厨具");
        Assert.Equal([2, 3], game.Requests<WeaponBag_Put>().Select(put => put.hole));
        game.Run(2.5);
        game.Picture("bag-open");

        // This list counts from 0 while the requests count holes from 1, so holes[0] is hole 1.
        // The first weapon leaves by the button on its hole and the second through its details,
        // which leaves the Peeler of hole 3 alone.
        var holes = game.Page.curWeaponBagAni!.weaponContent;
        game.Tap(holes[0].btnPutDown);
        game.Run(0.5);
        game.Tap(holes[1].btnWeapon);
        game.Tap("卸下");
        Assert.Equal([null, null, Peeler], holes.Select(hole => hole.data?.id));
        game.Tap("btnQuitBag");
        game.Run(1);
        Assert.False(game.CanTap("btnPutDown"));

        // Only what is still packed goes to battle. The level then runs until a bullet with the
        // Peeler's configured name appears, so the weapon is seen to fire and not just to be
        // listed.
        Assert.Equal(Peeler, Assert.Single(game.FightAfterLogin().weapons).model.id);
        game.Fight(until: () => Scenes.Find<BulletState>()?.model.config.name == "削皮刀");
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    public void TheWornBagsHolesStayInsideItsCellAndClearOfTheCellBelow(int bag, int holes)
    {
        // A new bag becomes the worn one when its key is stored on the role. This happens before
        // the page opens, so the cell is laid out once, for this bag.
        using var game = Open(c => c.Role.curWeaponBag = c.Grant.WeaponBag(bag).key);
        var worn = game.Page.Node.GetAllInChildren<UISlotBagWithWeapon>().Single().Node.Rect.ScreenBounds;
        var below = game.Page.roleEquips[3].Node.Rect.ScreenBounds;
        var shown = game.Page.Node.GetAllInChildren<UISlotBagWithWeapon>().Single().content.GetAllInChildren<UIWeaponInBag>();
        game.Picture($"worn-bag-{bag}");

        Assert.Equal(holes, shown.Count);
        Assert.All(shown, hole =>
        {
            var box = hole.Node.Rect.ScreenBounds;
            Assert.True(box.X >= worn.X && box.Max.X <= worn.Max.X, $"{box} leaves {worn} at a side");
            Assert.True(box.Y >= worn.Y && box.Max.Y <= worn.Max.Y, $"{box} leaves {worn} above or below");
            // Screen Y grows upwards: the lower cell's top edge is its Max.Y, and a hole must
            // start at or above it.
            Assert.True(box.Y >= below.Max.Y, $"{box} reaches {below}");
        });
    }

    [Fact]
    public void AnotherBagIsChosenAndTheOldOneEmptied()
    {
        using var game = Open(c => c.Grant.WeaponBag(2));
        game.TapCell<UISlotWeaponBag>(2);
        game.Tap("btnEquip");
        game.ExpectClosed<UIWeaponBagMessagePop>();
        // The Knife stays behind in the old bag, so its 120 no longer counts and the capacity
        // falls from 130 to the bare 10.
        Assert.Equal((2, "10"), (game.Page.curWeaponBagAni!.data.id, Figures(game).Capacity));
        game.Tap("btnBag");
        game.Run(2);
        game.Expect("包内厨具的暴击率提高5%");
        game.Picture("bag-open-empty");

        game.TapCell<UISlotWeaponBag>(1);
        game.Picture("bag-details");
        game.Tap("全部卸下");
        game.ExpectClosed<UIWeaponBagMessagePop>();
        // A belong2Bag of 0 marks a weapon that lies in no bag. Single also shows that emptying
        // the bag did not lose the Knife.
        Assert.Equal(0, game.SavedRole.weapons.Values.Single().belong2Bag);
    }

    [Fact]
    public void AWeaponIsLevelledToItsCapAndResetForAllItCost()
    {
        using var game = Open(c =>
        {
            c.Stock(coins: 20_000);
            c.Grant.Weapon(Peeler);
        });
        game.TapCell<UISlotWeapons>(Peeler);
        game.Picture("weapon");
        // The weapon starts at level 1 with a limit of 10, so nine taps succeed and the tenth only
        // brings the message about raising its rank. Nine requests, not ten, show that the client
        // stopped it.
        for (var tap = 0; tap < 10; tap++)
        {
            game.Tap("btnLevelUp");
        }

        game.Expect("等级:10/10");
        game.Expect("武器升阶可解锁更高等级");
        Assert.Equal(9, game.Requests<Weapon_Upgrade>().Count);
        game.Expect("Lv.10", game.Page);

        game.Tap("重置");
        game.Expect("等级:1/10");
        Assert.False(game.Sees("Lv.10", game.Page));
        // Both amounts equal what Stock handed out, so the reset returned the coins and whetstones
        // of all nine levels.
        Assert.Equal((20_000, 500), (game.SavedRole.coin, game.SavedRole.items[Whetstone].num));
    }

    [Fact]
    public void BoxesAreOpenedFoodLastsItsBattlesAndAPetComesAlong()
    {
        using var game = Open(c => c.Grant.Item(Dumpling, 1));
        game.TapCell<UISlotItem>(Bento);
        game.Tap(game.Window<UITipsDesc>().btnConfirm);
        // The reward window comes only after the server has answered, so the test waits for a
        // window before dismissing it.
        game.RunUntil(() => UIManager.Instance.GetTopPopWindow() is not null);
        game.DismissPopups();
        Assert.Single(game.Role.equipments);
        // A used-up item leaves the dictionary; it does not stay with an amount of 0.
        Assert.DoesNotContain(Bento, game.Role.items.Keys);

        game.TapCell<UISlotItem>(Noodles);
        game.Picture("food");
        game.Tap(game.Window<UITipsDesc>().btnConfirm);
        Assert.Equal("13", Figures(game).Hp);
        game.TapCell<UISlotItem>(Dumpling);
        game.Tap(game.Window<UITipsDesc>().btnSwitch);
        // One round left makes the next finished level the food's last. The battle must still have
        // the 13 hit points, and the list must be empty afterwards.
        game.EditRole(role => role.usingFood[0].round = 1);

        var cook = game.FightAfterLogin();
        Assert.Equal(13, cook.MaxHp);
        game.RunUntil(() => cook.pets.Count == 1);
        game.FinishLevel();
        Assert.Empty(game.Role.usingFood);
    }

    [Fact]
    public void AFullInventoryIsListedInOrderAndReachedByTheJumpButtons()
    {
        using var game = Open(c =>
        {
            c.Stock();
            // Items are granted in reverse table order, so a correct list can't come from the
            // order of arrival.
            c.Tables.Item.list.Where(row => row.isShow == 1).Reverse().ToList().ForEach(row => c.Grant.Item(row.id, 3));
            // Qualities differ by row to give the sorting something to do: id 104 without a price
            // in rmb gets 104 % 100 + 1 = 5, a priced row gets 8.
            c.Tables.Equipment.list.ForEach(row => c.Grant.Equipment(row.id, row.rmb > 0 ? 8 : row.id % 100 + 1));
            c.Tables.Equipment.list.Where(row => row.rmb > 0).ToList()
                .ForEach(row => EquipRules.Wear(c, new() { key = c.Grant.Equipment(row.id, 5 + row.type).key }));
            c.Grant.WeaponBag(2);
            var bag = c.Role.curWeaponBag = c.Grant.WeaponBag(3).key;
            // Each weapon is granted twice at the same quality, one packed and one loose, and only
            // the loose ones may be listed. Index counts from 0 and holes from 1, hence the + 1.
            foreach (var (index, id) in new[] { StarKnife, GoldPeeler, Knife, Peeler, Peeler }.Index())
            {
                WeaponBagRules.Put(c, new() { bagKey = bag, hole = index + 1, key = c.Grant.Weapon(id, 4 + index).key });
                c.Grant.Weapon(id, 4 + index);
            }
        });
        var groups = game.Page.Node.GetAllInChildren<UIItemGroup>();
        Assert.Equal(["厨具", "装备", "道具", "材料", "配件"], groups.Select(group => group.texTitle.Text));
        // Weapons 102 and 101 come first in spite of qualities 5 and 4; then quality decides
        // downwards, Peelers at 8 and 7 before the Knife at 6. Skip passes over the two cells
        // ahead of the weapons.
        Assert.Equal([102, 101, 2, 2, 1], groups[0].items.Skip(2).Select(cell => cell.Require<UISlotWeapons>().tid));
        Assert.Equal([104, 204, 304, 404, 504, 103], groups[1].items.Take(6).Select(cell => cell.Require<UISlotCommon>().tid));
        Assert.Equal(5, game.Page.healthBody.LocalScale.Y);
        game.Picture("full");

        game.Tap("Jump3");
        // The button names count from 1, so Jump3 must scroll the third group, groups[2], to where
        // its first cell can be tapped.
        Assert.True(game.CanTap(groups[2].items[0].Name, groups[2]));
        game.Tap("btnBag");
        game.Run(2);
        game.Picture("full-bag");
    }

    [Fact]
    public void ANewWeaponIsAnnouncedPackedAndUnlocksTheTab()
    {
        // Wardrobe.Open would unlock the tabs and clear the flags of new cards, and both are under
        // test here.
        using var game = GameDriver.Boot();
        game.OnServer(c => c.Grant.Weapon(GoldPeeler));
        UIManager.Instance.ShowNewItem();
        game.Window<UIGetNewWeapon>();
        game.Expect("获得神器");
        game.Picture("new-weapon");
        game.Tap(new Vector2(20, 700));
        game.Tap("装配");
        game.ExpectClosed<UIGetNewWeapon>();

        var saved = game.SavedRole;
        // Hole 1 holds the Knife, so the new weapon lands in hole 2. The hole stores a key, which
        // leads to the weapon and its id.
        Assert.Equal(GoldPeeler, saved.weapons[saved.weaponBags[saved.curWeaponBag].hole[2]].id);
        Assert.Equal(0, saved.card.weapon[GoldPeeler].flag);
        // Serves as the last check: it taps the equipment tab and fails if the tab is still
        // locked.
        game.OpenPage();
    }

    /// <summary>
    /// Numbers are stored in hundredths of a per cent, so 1500 reads 15. For points 10,000 make one
    /// and the rest is dropped: 15000 gives 1. {0} takes the effect, or baseAdd where there is no
    /// effect; with both, baseAdd fills {1}.
    /// </summary>
    [Theory]
    [InlineData("每10秒恢复{0}%", 1500, 0, "每10秒恢复15%")]
    [InlineData("恢复{0}点", 15000, 0, "恢复1点")]
    [InlineData("没有数字", 1500, 0, "没有数字")]
    [InlineData("{0}", 0, 2500, "25")]
    [InlineData("暴击{0}%，属性{1}%", 700, 1000, "暴击7%，属性10%")]
    public void AnAbilitysTextGetsItsNumbers(string describe, int effect, int baseAdd, string expected)
    {
        var ability = new Ability { describe = describe, baseAdd = baseAdd, effectsGrowth = [[2]] };
        ability.effects = effect > 0 ? [[1, 2, effect]] : [];
        Assert.Equal(expected, AbilityText.Of(ability));
    }

    private static (string Hp, string Capacity) Figures(GameDriver game) =>
        (game.Page.texHp.Text, game.Page.texFightCapacity.Text);
}
