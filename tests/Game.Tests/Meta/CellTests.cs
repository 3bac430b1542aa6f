/*
 * Checks the small cells that show a reward or a piece of equipment, the tip that a reward cell
 * opens, and the windows that list what a player has gained. A test boots its own game, then
 * either puts one cell on the top layer through Place or opens a window through UIManager,
 * UICommonReward or UITipsDesc, and reads back the nodes on screen. The boot has to come first,
 * since Place and the windows go through singletons such as UIRoot.Instance. Several tests fill
 * one cell twice, to prove that the second filling leaves nothing of the first.
 */
using UILogic.UIEquipment;
using Zelmir;

namespace Game.Tests;

/// <summary>The cells, reward windows and tips that all screens share.</summary>
public class CellTests
{
    private static readonly GDRewardItem Coins = new() { itemType = (int)RewardType.coin, num = 1500 };
    private static readonly GDRewardItem Energy = new() { itemType = (int)RewardType.energy, num = 5 };

    [Fact]
    public void ARefilledRewardCellOpensOnlyItsNewTipWhichStaysOnScreen()
    {
        using var game = GameDriver.Boot();
        var cell = Place<UIOneReward>("Reward", x: 310);
        cell.Init(Coins);
        // Filling the cell a second time is the point: a tap handler left over from Coins would
        // open a second tip, and Assert.Single would fail on it.
        cell.Init(Energy);
        game.Tap(cell);

        var tip = Assert.Single(UIRoot.Instance.TipsLayer.GetAllInChildren<UITipsDesc>());
        Assert.Equal("体力", tip.titleText.Text);
        // The cell stands at x 310, towards the right, so the tip's place has to be limited there:
        // its right edge must come to 745.
        Assert.Equal(745, tip.content.ScreenBounds.Max.X, 0.01);
        // A tap elsewhere closes the tip. The same cell must then open it again, so that the
        // secondary press can be shown to close it too.
        game.Tap(new Vector2(100, 900));
        game.ExpectClosed<UITipsDesc>();

        game.Tap(cell);
        game.Find<UITipsDesc>();
        Input.Feed.PressSecondary();
        game.ExpectClosed<UITipsDesc>();
    }

    [Theory]
    [InlineData(RewardType.rewardGroup, "")]
    [InlineData(RewardType.AdventureExp, "7")]
    [InlineData(RewardType.item, "7")]
    public void ARewardWithoutAPictureShowsNoIcon(RewardType type, string amount)
    {
        using var game = GameDriver.Boot();
        var cell = Place<UIOneReward>("Reward");
        // The 7 is the amount: a reward group hides it along with the icon, while the other two
        // types still print it.
        cell.SetSlot(0, type, 7, 0);
        Assert.Equal((false, amount), (cell.icon.Node.Active, cell.texAmount.Text));
        // The same cell gets a reward with a picture next, which fails if the hidden icon is not
        // switched on again.
        cell.Init(Coins);
        Assert.True(cell.icon.Node.Active);
    }

    [Fact]
    public void ATipsOwnButtonActsBeforeTheTipGoes()
    {
        using var game = GameDriver.Boot();
        var (cell, uses) = (Place<UIOneReward>("Reward"), 0);
        var key = new GDRewardItem { itemType = (int)RewardType.item, id = 30 };
        // The callback counts its calls, so the 1 at the end rules out both a tip that closes
        // without acting and one that acts twice.
        UITipsDesc.ShowReward(cell.Node, key, 68, () => uses++, ETipsType.btnSwitchOff);
        game.Tap("开启");
        game.ExpectClosed<UITipsDesc>();
        Assert.Equal(1, uses);
    }

    [Fact]
    public void AnEquipmentCellKeepsNothingOfThePieceBefore()
    {
        using var game = GameDriver.Boot();
        var (cell, tapped) = (Place<UISlotEquipment>("Equipment"), new List<int>());
        var premium = new GDEquipment { id = 104, quality = 9 };
        // Quality 9 switches on the s mark and the border with sprite 1; quality 4, used further
        // down, has neither. The pair therefore shows whether the marks of a better piece survive
        // a refill.
        cell.Init(premium, (piece, _) => tapped.Add(piece.id));
        Assert.Equal((true, true, "2"), (cell.s.Active, cell.qualityBorder.Sprite == cell.borderSprites[1], cell.texLevel.Text));
        game.Tap(cell);

        cell.SetEmpty(1);
        // The emptied cell is tapped again: a handler that had outlived SetEmpty would add a
        // second 104 to the list.
        game.Tap(cell);
        Assert.Equal([104], tapped);
        Assert.False(cell.s.Active || cell.qualityBorder.Node.Active || cell.data is not null);

        cell.Init(premium, null);
        cell.Init(new GDEquipment { id = 101, quality = 4 }, null);
        Assert.False(cell.s.Active || cell.qualityBorder.Node.Active);
    }

    [Fact]
    public void TheRewardPopUpListsEachRewardOnceEvenAfterBeingCovered()
    {
        using var game = GameDriver.Boot();
        UIManager.Instance.ShowRewardPop([Coins, Energy]);
        game.Window<UIPopReward>();
        // Covering the pop-up with another window and uncovering it may run its showing code
        // again. If that appended cells, the amounts would read 1500, 5, 1500, 5.
        UIManager.Instance.OpenPopWindow(UIDef.UIPopMenuList);
        game.Close<UIMenuListPop>();
        Assert.Equal(["1500", "5"], game.TakeRewards());
    }

    /// <summary>The hint to close lies on the band, below its cells, and not on whatever the world shows under the band.</summary>
    [Fact]
    public void TheRewardPopUpsHintLiesOnItsBandBelowItsCells()
    {
        using var game = GameDriver.Boot();
        UIManager.Instance.ShowRewardPop([Coins, Energy, Coins, Energy, Coins, Energy]);
        var pop = game.Window<UIPopReward>();
        // The cells and the hint need time to arrive, so their bounds are measured only after 1.5
        // seconds.
        game.Run(1.5);
        var hint = game.Find("Hint", pop).Require<UIRect>().ScreenBounds;
        var band = game.Find("Band/Ground", pop).Require<UIRect>().ScreenBounds;
        Assert.True(hint.Min.X >= band.Min.X && hint.Min.Y >= band.Min.Y && hint.Max.X <= band.Max.X && hint.Max.Y <= band.Max.Y,
            $"the hint {hint} on the band {band}");
        // Y grows upwards on the screen, so a cell lies above the hint when its lower edge is
        // greater than the hint's upper edge.
        Assert.All(pop.content.Children, cell => Assert.True(
            cell.Require<UIRect>().ScreenBounds.Min.Y > hint.Max.Y, $"{cell.Require<UIRect>().ScreenBounds} over the hint {hint}"));
        game.Screenshot("reward-pop");
    }

    [Fact]
    public void TheRewardStripCannotBeClosedBeforeItsLastCell()
    {
        using var game = GameDriver.Boot();
        var closed = 0;
        var piece = new GDRewardItem { itemType = (int)RewardType.equipment, id = 101, num = 1, ext = 4 };
        UICommonReward.Show([Coins, Energy, piece], () => closed++);
        // At 1.6 seconds the strip of three cells must still ignore a tap and keep its close
        // button locked; 0.4 seconds later all three amounts are there and it can be closed.
        game.Run(1.6);
        game.Tap(new Vector2(375, 100));
        var strip = game.Window<UICommonReward>();
        Assert.False(strip.BtnClose!.Interactable || strip.m_IsClose);
        game.Run(0.4);
        game.Screenshot("reward-strip");
        Assert.Equal(["1500", "5", "1"], game.Texts(strip.content));
        game.Close<UICommonReward>();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AnOwnedRewardOpensItsDetailsWithoutTheirControls()
    {
        using var game = GameDriver.Boot(new GameSetup { Debug = true });
        game.DismissPopups();
        // The server command gives the new player a piece of equipment; without it,
        // equipments.Keys.First() below would throw on an empty collection.
        game.Await(GameService.Gm(new Game_Gm { str = "addEquipment 101 3" }));
        var cell = Place<UIOneReward>("Reward");
        var (weapon, piece) = (game.Role.weapons.Keys.First(), game.Role.equipments.Keys.First());
        // The reward carries the key of a weapon the player owns instead of a configuration id,
        // which leads to the full details window and not to a small tip.
        UITipsDesc.ShowReward(cell.Node, new GDRewardItem { itemType = (int)RewardType.weapon, key = weapon });
        var weaponPop = game.Window<UIWeaponMessagePop>();
        game.Screenshot("reward-weapon");
        Assert.False(game.CanTap("btnEquip") || game.CanTap("btnLevelUp") || game.CanTap("btnResetLevel"));
        Assert.False(weaponPop.contentCost.Active);
        game.Close<UIWeaponMessagePop>();

        UITipsDesc.ShowReward(cell.Node, new GDRewardItem { itemType = (int)RewardType.equipment, key = piece });
        var piecePop = game.Window<UIEquipmentMessagePop>();
        game.Screenshot("reward-piece");
        Assert.False(game.CanTap("btnLeft") || piecePop.costRow.Active);
    }

    /// <summary>
    /// Loads a cell template under the top layer, moves it to x and returns its component of type
    /// T. Require makes a template without that component fail here and not later in the test.
    /// </summary>
    private static T Place<T>(string template, float x = 0)
        where T : Component
    {
        var path = $"Assets/GameRes/UI/Cells/{template}.blueprint";
        var cell = ResourceManager.Instance.LoadSceneNode(path, UIRoot.Instance.TopLayer)!;
        cell.Rect.Position = new Vector2(x, 0);
        return cell.Require<T>();
    }
}
