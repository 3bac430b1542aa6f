/*
 * Checks how game time drives fixed steps, routines, waits and awaited tasks. Each test sets the
 * Clock after opening a Stage, then lets the stage run for a given time or until a condition
 * holds, and compares what was recorded on the way.
 */
namespace Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// Ten seconds at half scale are five seconds of game time, or 250 steps of 0.02. At scale 0 no
    /// fixed step comes, while the updates still number the frame rate times ten.
    /// </summary>
    [Theory]
    [InlineData(30, 1f / 30, 1, 300)]
    [InlineData(50, 0.02f, 1, 500)]
    [InlineData(30, 0.02f, 0.5f, 250)]
    [InlineData(60, 0.02f, 0, 0)]
    public void FixedStepsFollowScaledTime(int frameRate, float step, float scale, int expected)
    {
        using var stage = new Stage();
        (Clock.FrameRate, Clock.FixedStep, Clock.Scale) = (frameRate, step, scale);
        List<string> journal = [];
        Probe.Add(journal, "a");

        stage.Run(10);
        Assert.Equal((expected, frameRate * 10), (journal.Count(line => line == "a.fixed"), journal.Count(line => line == "a.updated")));
    }

    [Fact]
    public void RoutinesNestAndEndWithTheirNode()
    {
        using var stage = new Stage();
        Clock.FrameRate = 10;
        List<string> seen = [];
        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(0.5);
            seen.Add($"inner {Clock.Time:0.0}");
        }

        IEnumerable<Wait> Outer()
        {
            seen.Add("at once");
            yield return Wait.For(Inner());
            // Inner ends at 0.5 seconds, and the routine then resumes inside a fixed step, which
            // the next line records.
            yield return Wait.FixedStep;
            seen.Add($"fixed {Clock.InFixedStep}");
            yield return Wait.Seconds(1);
            seen.Add("never");
        }

        var owner = new Node("owner").Add<Probe>();
        var routine = owner.StartRoutine(Outer());
        stage.Run(1);
        // The last wait still has about half a second to go. Switching the node off must end the
        // routine for good, so two more seconds bring nothing.
        owner.Node.Active = false;
        stage.Run(2);

        Assert.Equal(["at once", "inner 0.5", "fixed True"], seen);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void OnlyRealWaitsEndWhileGameTimeStandsStill()
    {
        using var stage = new Stage();
        Clock.Scale = 0;
        var (game, real) = (false, false);
        Wait.Seconds(1).Then(() => game = true);
        Wait.RealSeconds(1).Then(() => real = true);

        Assert.Equal(1, stage.RunUntil(() => real), 0.02);
        Assert.False(game);
    }

    [Fact]
    public void AwaitsResumeOnTheMainThreadAndAnUnawaitedFailureIsLogged()
    {
        using var stage = new Stage();
        // Zero marks that the work has not resumed yet, as no managed thread has that id.
        var (main, resumedOn) = (Environment.CurrentManagedThreadId, 0);
        async Task Work()
        {
            // Leaves the main thread first; otherwise the return to it through Wait.Frame would
            // show nothing.
            await Task.Run(() => Thread.Yield());
            await Wait.Frame;
            resumedOn = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("spilt");
        }

        Work().Forget();
        Assert.Contains("spilt", Assert.Single(stage.TakeErrors(() => stage.HoldUntil(() => resumedOn != 0))));
        Assert.Equal(main, resumedOn);
    }
}
