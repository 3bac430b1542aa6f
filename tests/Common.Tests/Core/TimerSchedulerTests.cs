/*
 * Checks the order and timing of `TimerScheduler` callbacks, which write their names to `ran`
 * through `Note`. Delays are in milliseconds while the stage steps in seconds, and one step makes
 * one pass over the due timers.
 */
namespace Common.Tests;

public class TimerSchedulerTests
{
    private readonly List<string> ran = [];

    private static TimerScheduler Timers => TimerScheduler.Instance;

    [Fact]
    public void DueTimersRunByTimeThenIdAndAFailureStopsNone()
    {
        using var stage = new Stage();
        Timers.DelayCall(250, Note("first of two"));
        Timers.DelayCall(250, Note("second of two"));
        Timers.DelayCall(200, () => throw new InvalidOperationException("boom"));
        Timers.DelayCall(100, Note("earliest"));
        // One step of 300 ms makes all four due at once, so their order comes from the scheduler:
        // by time, then by id for the two at 250.
        var error = Assert.Single(stage.TakeErrors(() => stage.StepBy(0.3)));
        Assert.StartsWith("TimerScheduler Callback Execute Failure : System.InvalidOperationException: boom", error);
        stage.Step();
        Assert.Equal(["earliest", "first of two", "second of two"], ran);
    }

    [Fact]
    public void FromACallbackNoDelayMeansThisPassAndDeferredMeansTheNext()
    {
        using var stage = new Stage();
        var id = 0;
        // The callback reads `id` when it runs, which is after the assignment, and finds its own
        // timer still active.
        id = Timers.DelayCall(0, () =>
        {
            Assert.True(Timers.IsTimerActive(id));
            Timers.CallInNextFrame(Note("next"));
            Timers.StopTimer(Timers.CallInNextFrame(Note("stopped")));
            Timers.DelayCall(0, Note("same"));
        });
        stage.Step();
        Assert.Equal(["same"], ran);
        Assert.False(Timers.IsTimerActive(id));
        stage.Step();
        Assert.Equal(["same", "next"], ran);
    }

    [Fact]
    public void StoppingTimersInsideAPassNeitherSkipsNorRepeatsTheOthers()
    {
        using var stage = new Stage();
        var (own, later) = (0, 0);
        var earlier = Timers.RepeatCall(0, Note("earlier"));
        // This runs after `earlier` has had its turn and stops a timer behind it, itself and one
        // ahead. `later` is filled in before the step, so the callback sees its real id.
        own = Timers.RepeatCall(0, () => Array.ForEach([earlier, own, later], Timers.StopTimer));
        Timers.DelayCall(0, Note("kept"));
        later = Timers.DelayCall(0, Note("later"));
        Timers.DelayCall(0, Timers.Clear);
        Timers.DelayCall(0, Note("cleared"));
        stage.Step();
        Assert.Equal(["earlier", "kept"], ran);
        stage.Step(3);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void ARepeatingTimerRunsOnceAPassOnGameTime()
    {
        using var stage = new Stage();
        Timers.RepeatCall(50, Note("tick"));
        // Six intervals of 50 ms fit in this step, yet the timer runs once. The missed ones are
        // not made up in the next 40 ms either.
        stage.StepBy(0.3);
        stage.StepBy(0.04);
        Assert.Single(ran);

        // With game time standing still the repeating timer stays silent, but a delay of 0 is
        // already due and runs.
        Clock.Scale = 0;
        Timers.DelayCall(0, Note("at once"));
        stage.Run(1);
        Assert.Equal(["tick", "at once"], ran);
    }

    private TimerScheduler.Callback Note(string name) => () => ran.Add(name);
}
