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
        cell.Init(Energy);
        game.Tap(cell);

        var tip = Assert.Single(UIRoot.Instance.TipsLayer.GetAllInChildren<UITipsDesc>());
        Assert.Equal("体力", tip.titleText.Text);
        Assert.Equal(745, tip.content.ScreenBounds.Max.X, 0.01);
        game.Tap(new Vector2(100, 900));
        game.ExpectClosed<UITipsDesc>();
    }

    [Fact]
    public void ATipsOwnButtonActsBeforeTheTipGoes()
    {
        using var game = GameDriver.Boot();
        var (cell, uses) = (Place<UIOneReward>("Reward"), 0);
        var key = new GDRewardItem { itemType = (int)RewardType.item, id = 30 };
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
        cell.Init(premium, (piece, _) => tapped.Add(piece.id));
        Assert.Equal((true, true, "2"), (cell.s.Active, cell.qualityBorder.Sprite == cell.borderSprites[1], cell.texLevel.Text));
        game.Tap(cell);

        cell.SetEmpty(1);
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
        UIManager.Instance.OpenPopWindow(UIDef.UIPopMenuList);
        game.Close<UIMenuListPop>();
        Assert.Equal(["1500", "5"], game.TakeRewards());
    }

    [Fact]
    public void TheRewardStripCannotBeClosedBeforeItsLastCell()
    {
        using var game = GameDriver.Boot();
        var closed = 0;
        var piece = new GDRewardItem { itemType = (int)RewardType.equipment, id = 101, num = 1, ext = 4 };
        UICommonReward.Show([Coins, Energy, piece], () => closed++);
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

    private static T Place<T>(string template, float x = 0)
        where T : Component
    {
        var path = $"Assets/GameRes/UI/Cells/{template}.blueprint";
        var cell = ResourceManager.Instance.LoadSceneNode(path, UIRoot.Instance.TopLayer)!;
        cell.Rect.Position = new Vector2(x, 0);
        return cell.Require<T>();
    }
}
