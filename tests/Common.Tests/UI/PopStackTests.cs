/*
 * Tests the stack of pop-up windows, the mask behind them and the queue of rewards, new cards and
 * notices that wait their turn. Windows are opened through the UIManager, Settle lets their
 * animations end, and taps close them. The Open helper adds a window's path to the events list
 * when it closes, so that list shows which callbacks ran and in what order.
 */
using static Common.Tests.ContentStage;

namespace Common.Tests;

public class PopStackTests
{
    /// <summary>
    /// This point lies beside the pop-ups, so a tap here lands on the mask.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    private readonly List<string> events = [];

    private static string[] Showing =>
        [.. UIRoot.Instance.Node.GetAllInChildren<UIPopWindow>().Select(window => window.Node.Name)];

    private static Node Mask => UIRoot.Instance.UIMask.Node;

    [Fact]
    public void ThreePopupsOpenedInOneFrameShowNewestFirstAndAQueuedRewardComesLast()
    {
        using var stage = new ContentStage();
        StandIn(UIDef.SecondPop, UIDef.UIPopGetReward);
        string[] paths = [UIDef.FirstPop, UIDef.SecondPop, UIDef.CommonPop];
        Array.ForEach(paths, path => Windows.OpenPopWindow(path));
        Windows.ShowRewardPop([]);
        // Each close brings back the window opened before it. The reward was asked for while the
        // others were open, yet it waits in the queue until the stack is empty.
        foreach (var path in paths.Reverse().Append(UIDef.UIPopGetReward))
        {
            stage.Settle();
            Assert.Equal([path], Showing);
            Assert.True(Mask.Active);
            stage.TapOn(Windows.GetTopPopWindow()!.BtnClose!);
        }

        stage.Settle();
        Assert.Equal([Mask], UIRoot.Instance.PopLayer.Children);
        Assert.Equal((0, false), (Windows.popCount, Mask.Active));
    }

    [Fact]
    public void TheMaskClosesAPopupOnlyAfterItsOpenAnimationAndIfItMay()
    {
        using var stage = new ContentStage();
        var window = Open(UIDef.FirstPop);
        stage.Step();
        stage.Tap(Corner);
        stage.Settle();
        stage.Tap(Display.Size / 2);
        window.CanCloseByMask = false;
        stage.Tap(Corner);
        // None of the three taps closed it: the first came during the open animation, the second
        // hit the window itself, and the third met a mask that may not close it.
        Assert.False(window.m_IsClose);

        window.CanCloseByMask = true;
        stage.Tap(Corner);
        Assert.True(window.m_IsClose);
    }

    [Fact]
    public void ACloseCompletesOnceFromEveryState()
    {
        using var stage = new ContentStage();
        var hiding = Open(UIDef.FirstPop, new FirstPopController.ArgsObject { OnCloseCallback = () => events.Add("own hook") });
        stage.Settle();
        var pending = Open(UIDef.CommonPop);
        var next = Open(UIDef.SecondPop);
        pending.Close();
        // This window was covered before it was shown, so there is no hide animation to wait for
        // and its callback runs at once.
        Assert.Equal([UIDef.CommonPop], events);

        hiding.Close();
        // The window is already on its way out, so the second close must not add a second
        // callback.
        hiding.Close();
        stage.Settle();
        Assert.Equal([UIDef.CommonPop, UIDef.FirstPop, "own hook"], events);
        Assert.Equal((next, true, 1), (Windows.GetTopPopWindow(), next.IsShowOver(), Windows.popCount));
    }

    [Fact]
    public void APopupCanOpenOverAnotherThatStaysAndAnOpenPathIsRefusedUnlessForced()
    {
        using var stage = new ContentStage();
        Open(UIDef.FirstPop);
        Windows.OpenPopWindow(UIDef.FirstPop);
        Assert.Contains(stage.Logged, entry => entry.Message == $"!!!!!!!!!{UIDef.FirstPop} window is opened");
        // With hideTopWindow off, the first window stays visible below the new one of the same
        // path.
        Windows.OpenPopWindow(UIDef.FirstPop, forceOpen: true, hideTopWindow: false);
        stage.Settle();
        Assert.Equal(2, Showing.Length);

        stage.Tap(Corner);
        stage.Settle();
        // One of the two is closed, but the path still counts as open because of the other.
        Assert.Equal((1, 1, true), (Showing.Length, Windows.popCount, Windows.IsPopWindowOpening(UIDef.FirstPop)));
    }

    [Fact]
    public void ATemplateThatIsMissingOrNoPopupHoldsNothingUp()
    {
        using var stage = new ContentStage();
        Windows.OpenPopWindow("Assets/Missing.blueprint");
        Assert.Equal(
            [$"Error: UIPopWindow component NOT found! [{UIDef.Tips}]"],
            stage.TakeErrors(() => Windows.OpenPopWindow(UIDef.Tips)));
        // Neither failure may leave a count behind, or later queued pop-ups would wait for a
        // window that does not exist.
        Assert.Equal((0, false), (Windows.popCount, Windows.IsPopWindowOpening(UIDef.Tips)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaskHiddenInTheFrameOfItsShowingGoesUnlessItIsShownAgain(bool reopens)
    {
        using var stage = new ContentStage();
        Open(UIDef.FirstPop).Close();
        if (reopens)
        {
            Open(UIDef.SecondPop);
        }

        stage.Settle();
        // Showing and hiding fall in the same frame, so the hide has to win when nothing follows,
        // and a later show has to bring back full opacity.
        Assert.Equal((reopens, reopens), (Mask.Active, Mask.Require<UIGroup>().Alpha == 1));
    }

    [Fact]
    public void ARewardAskedForWhileTheLastOneIsClosingIsNotLost()
    {
        using var stage = new ContentStage();
        StandIn(UIDef.SecondPop, UIDef.UIPopGetReward);
        List<GDRewardItem> second = [new() { num = 2 }];
        Windows.ShowRewardPop([]);
        stage.Settle();
        stage.Tap(Corner);
        Windows.ShowRewardPop(second);
        stage.Settle();
        // The second request arrives during the hide animation of the first, and its own list has
        // to reach the new window.
        Assert.Same(second, Windows.GetTopPopWindow()?.m_OpenArg);
    }

    /// <summary>A view that holds the queue twice lets go once; a pop-up opened directly shows all the same.</summary>
    [Fact]
    public void AQueuedRewardWaitsUntilEveryViewHasLetGo()
    {
        using var stage = new ContentStage();
        StandIn(UIDef.SecondPop, UIDef.UIPopGetReward);
        var (game, other) = (new PopActionHold(), new PopActionHold());
        game.Take();
        game.Take();
        other.Take();
        Windows.ShowRewardPop([]);
        Windows.OpenPopWindow(UIDef.FirstPop);
        stage.Settle();
        Assert.Equal([UIDef.FirstPop], Showing);
        stage.TapOn(Windows.GetTopPopWindow()!.BtnClose!);

        game.Release();
        // This extra release must not use up the hold of the other view; the reward stays back
        // until that one lets go.
        game.Release();
        stage.Settle();
        Assert.Empty(Showing);
        other.Release();
        stage.Settle();
        Assert.Equal([UIDef.UIPopGetReward], Showing);
    }

    [Fact]
    public void NewCardsAreAnnouncedOnceEachAndWaitForANotice()
    {
        using var stage = new ContentStage();
        StandIn(UIDef.SecondPop, UIDef.UIPopGetNewHandBook, UIDef.UIPopGetNewWeapon);
        StandIn(UIDef.Tips, UIDef.UIZelmirMonsterRevengeSuccessNotice);
        var cards = DataManager.root.role.card;
        (cards.monster[1], cards.monster[2], cards.power[3]) = (new() { flag = 1 }, new(), new() { flag = 1 });
        cards.weapon[4] = new() { flag = 1, lv = 5, ext = 6 };
        Windows.ShowNotice(new Role_RevengeSuccessNotice());
        Windows.ShowNewItem();
        // Asking twice must not queue the same cards twice.
        Windows.ShowNewItem();
        stage.Settle();
        Assert.Empty(Showing);

        // The notice holds the queue; taking its count back by hand and checking the queue stands
        // in for its end.
        Windows.AddQueuePopCount(-1);
        Windows.CheckAction();
        List<object?> announced = [];
        for (stage.Settle(); Windows.GetTopPopWindow() is { } window; stage.Settle())
        {
            announced.Add(window.m_OpenArg);
            stage.Tap(Corner);
        }

        // Monsters and powers pass their id alone, while a weapon passes its id, level and ext as
        // a tuple.
        Assert.Equal([1, 3, (4, 5, 6L)], announced);
    }

    [Fact]
    public void SubPopupsAndMessagesTakeTheMaskWithThemAndGiveItBack()
    {
        using var stage = new ContentStage();
        var owner = Open(UIDef.FirstPop);
        stage.Settle();
        foreach (var name in (string[])["older", "old", "front"])
        {
            Windows.ShowSubPopWindow(UIDef.FirstSubPop, sub => sub.Node.Name = name, null, () => events.Add(name));
        }

        stage.Settle();
        stage.Tap(Corner);
        stage.Settle();
        // The tap closed "front", and the mask moved down to lie directly below "old", the new
        // top.
        Assert.Equal([UIDef.FirstPop, "older", "Mask", "old"], UIRoot.Instance.PopLayer.Children.Select(child => child.Name));

        owner.Close();
        Open(UIDef.CommonPop);
        Windows.ShowPageOnMsgBoxNode(UIDef.SecondPop, null, null, () => events.Add("message"));
        for (var tap = 0; tap < 2; tap++)
        {
            stage.Settle();
            stage.Tap(Corner);
        }

        stage.Settle();
        // Closing the owner closes its remaining sub-windows first. The message then takes the
        // first tap and the window below it the second.
        Assert.Equal(["front", "older", "old", UIDef.FirstPop, "message", UIDef.CommonPop], events);
        Assert.Equal((0, 0, false), (Showing.Length, Windows.popCount, Mask.Active));
    }

    [Fact]
    public void ClearingRemovesEveryPopupWithoutACallback()
    {
        using var stage = new ContentStage();
        Open(UIDef.FirstPop);
        stage.Settle();
        Open(UIDef.SecondPop);
        Windows.ClearAllWindows();
        stage.Settle();
        Assert.Empty(UIRoot.Instance.PopLayer.Children);
        // Both the visible window and the one opened just before the call go without running their
        // callbacks.
        Assert.Equal((0, false), (events.Count, Mask.Active));
    }

    [Theory]
    [InlineData("btnConfirm", false, "yes")]
    [InlineData("btnConfirm", true, "yes yes")]
    [InlineData("btnCancel", false, "no")]
    [InlineData("BtnClose", false, "no")]
    public void ADoubleTapAnswersAQuestionOnceUnlessItStaysOpen(string button, bool stays, string answers)
    {
        using var stage = new ContentStage();
        var info = new CommonPopInfo { confirm = () => events.Add("yes"), cancel = () => events.Add("no"), showSecond = stays };
        var target = Open(UIDef.CommonPop, info).FindChild(button)!.Require<Button>();
        stage.Settle();
        stage.TapOn(target);
        stage.TapOn(target);
        Assert.Equal(answers, string.Join(' ', events));
    }

    private UIPopWindow Open(string path, object? args = null)
    {
        UIPopWindow? opened = null;
        Windows.OpenPopWindow(path, window => opened = window, args, () => events.Add(path));
        // This relies on the window being handed over before OpenPopWindow returns; for a refused
        // or failed open the result would be null.
        return opened!;
    }
}
