/*
 * Starts tweens on one node, steps the stage's clock and compares positions, completion callbacks
 * and awaited results. Callbacks write to the calls list, whose order is part of what is checked.
 * Each test case gets its own stage, node and list, since xUnit creates a new instance for it.
 */
namespace Engine.Tests;

/// <summary>Tweens and sequences on the stepped clock.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Node node = new("Node");
    private readonly List<string> calls = [];

    /// <summary>
    /// Rounded so that the sums of many frame steps can be compared exactly.
    /// </summary>
    private float X => MathF.Round(node.LocalPosition.X, 3);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATweenTakesItsStartAfterItsDelayAndEndsExactly()
    {
        node.TweenLocalX(10, 1).After(0.5f).Then(() => calls.Add($"done at {node.LocalPosition.X}"));
        stage.Run(0.25);
        // Moved during the delay, so the tween must start from 2. Half a second into it X is 8,
        // three quarters of the way to 10 under the default ease, and Y keeps its 5.
        node.LocalPosition = new(2, 5, 0);
        stage.Run(0.75);
        Assert.Equal((8, 5), (X, node.LocalPosition.Y));

        stage.Run(2);
        Assert.Equal(["done at 10"], calls);
    }

    [Fact]
    public void OnlyUnscaledAndInstantTweensGoOnWhileTheGameIsPaused()
    {
        Clock.Scale = 0;
        node.TweenLocalX(1, 0.1f);
        // A duration of zero needs no time to pass, so it completes even on the stopped clock.
        node.TweenLocalY(2, 0).Then(() => calls.Add("instant"));
        node.TweenScale(3, 0.1f).Unscaled();
        stage.Run(0.1);

        Assert.Equal((new(0, 2, 0), new(3)), (node.LocalPosition, node.LocalScale));
        Assert.Equal(["instant"], calls);
    }

    /// <summary>
    /// At 1.25 the second lap is a quarter done: 2.5 when starting over, 7.5 when going back.
    /// Finish jumps to the end of the last lap, which is 0 for the way back.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 10)]
    [InlineData(true, 7.5f, 0)]
    public void LoopsStartOverOrGoBack(bool backAndForth, float inSecondLap, float atEnd)
    {
        Tween tween = node.TweenLocalX(10, 1, Ease.Linear).Loop(2, backAndForth);
        stage.Run(1.25);
        Assert.Equal(inSecondLap, X);

        tween.Finish();
        Assert.Equal((atEnd, true), (X, tween.IsComplete));
    }

    /// <summary>
    /// A lap lasts 2 seconds, as the scale tween runs beside the first move. At 1.75 X is halfway
    /// from 4 to 6; at 2.25 the second lap has gone a quarter of the way from 0 to 4, so each lap
    /// replays from the first start value. The final callback waits for both laps.
    /// </summary>
    [Fact]
    public void ASequencePlaysItsStepsInOrderInEveryLoop()
    {
        Tweens.Sequence()
            .Call(() => calls.Add($"start {X}"))
            .Add(node.TweenLocalX(4, 1, Ease.Linear))
            .With(node.TweenScale(2, 0.5f).Then(() => calls.Add("grown")))
            .Pause(0.5f)
            .Add(node.TweenLocalX(6, 0.5f, Ease.Linear))
            .Call(() => calls.Add($"end {X}"))
            .Loop(2).Then(() => calls.Add("done"));
        stage.Run(1.75);
        Assert.Equal(5, X);

        stage.Run(0.5);
        Assert.Equal(1, X);

        stage.Run(2);
        Assert.Equal(["start 0", "grown", "end 6", "start 0", "grown", "end 6", "done"], calls);
    }

    [Theory]
    [InlineData("run", true)]
    [InlineData("stop another", true)]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    [InlineData("destroy", false)]
    public void OnlyATweenThatRunsToItsEndCallsBackButEveryAwaiterGoesOn(string how, bool completes)
    {
        Tween ofComponent = Tweens.Delay(node.Add<MotionProbe>(), 1).Then(() => calls.Add("component"));
        Tween sequence = Tweens.Sequence().Pause(0.5f).Add(node.TweenScale(2, 0.5f)).Then(() => calls.Add("sequence"));
        // An async method runs at once up to its first await, so both tweens are being awaited
        // before the action can stop them.
        Task<bool>[] outcomes = [Outcome(ofComponent), Outcome(sequence)];
        stage.Step();
        Action action = how switch
        {
            "stop another" => new Node("Other").StopTweens,
            "stop" => node.StopTweens,
            "stop all" => Tweens.StopAll,
            "destroy" => node.Destroy,
            _ => () => stage.Step(),
        };
        action();
        stage.Run(1.1);

        Assert.Equal(completes ? ["component", "sequence"] : [], calls);
        Assert.All(outcomes, outcome => Assert.Equal(completes, stage.Await(outcome)));
    }

    [Fact]
    public void AFailingTweenIsLoggedOnceAndTheOthersGoOn()
    {
        // Throws at its first update; a single logged error in a whole second shows that it is not
        // run again.
        Tweens.Number(null, 0, 1, 1, _ => throw new InvalidOperationException("broken"));
        // The second tween is started from inside the first one's callback and must still run to
        // 5.
        node.TweenLocalX(1, 0.1f).Then(() => node.TweenLocalX(5, 0.1f));

        Assert.Single(stage.TakeErrors(() => stage.Run(1)));
        Assert.Equal(5, X);
    }

    [Fact]
    public void APathGoesThroughItsPointsAtAnEvenPace()
    {
        List<Vector3> seen = [Vector3.Zero];
        node.TweenPath([Vector3.Zero, new(2, 3, 0), new(10, 0, 0)], 2, Ease.Linear).OnUpdate(() => seen.Add(node.Position));
        stage.Run(2);
        float[] strides = [.. seen.Zip(seen.Skip(1), Vector3.Distance)];

        Assert.Contains(seen, point => Vector3.Distance(point, new(2, 3, 0)) < 0.1f);
        Assert.Equal(new Vector3(10, 0, 0), seen[^1]);
        // The ten strides at either end are left out; among the others the longest may be 1.5
        // times the shortest.
        Assert.InRange(strides[10..^10].Max() / strides[10..^10].Min(), 1, 1.5f);
    }

    [Fact]
    public void TurnsTakeTheShortWayAndShakesEndWhereTheyBegan()
    {
        // From 350 to 30 the short way is 40 degrees forward, so halfway is 370, read as 10; the
        // long way would give 190.
        node.LocalEuler = new(0, 350, 0);
        node.TweenLocalEuler(new(0, 30, 0), 1, Ease.Linear);
        node.Shake(Vector3.One, 1);
        stage.Run(0.5);
        Assert.Equal(10, node.LocalEuler.Y, 0.01f);
        Assert.NotEqual(Vector3.Zero, node.LocalPosition);

        stage.Run(0.5);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    /// <summary>
    /// Turns the awaited tween into a task whose result is true for completion and false for a
    /// tween that was stopped.
    /// </summary>
    private static async Task<bool> Outcome(Tween tween) => await tween;
}
