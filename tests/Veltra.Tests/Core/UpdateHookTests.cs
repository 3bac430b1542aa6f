/*
 * Checks the order in which state machines, priority events, the updater and awaited routines call
 * back. Note makes callbacks that append their name to the shared list of calls, and a test
 * compares that list with the expected sequence. xUnit builds a new instance for each test, so the
 * list starts empty. The last two tests need a running loop and therefore make a Stage first.
 */
using Veltra.Common;

namespace Veltra.Tests;

public sealed class UpdateHookTests
{
    private readonly List<string> calls = [];

    private enum Light
    {
        Off,
        Red,
        Green,
    }

    [Fact]
    public void AStateMachineEntersOnlyTheLastRequestedStateAndMayReenterIt()
    {
        var machine = new StateMachine<Light>();
        machine.Register(Light.Red, Note("red"), null, null);
        machine.Register(
            Light.Green, Note("enter"), Note("exit"), () => calls.Add($"first {machine.firstUpdate}"), Note("fixed"));

        // The second request replaces the first, so "red" is never logged. Nothing is entered
        // until the first Update, and so the FixedUpdate before it leaves no entry.
        machine.ChangeStateNextFrame(Light.Red);
        machine.ChangeStateNextFrame(Light.Green);
        machine.FixedUpdate();
        machine.Update();
        machine.Update();
        machine.FixedUpdate();
        // ChangeState acts at once: naming the current state exits and enters it again, and going
        // to Off, which has no callbacks, logs just the exit.
        machine.ChangeState(Light.Green);
        machine.ChangeState(Light.Off);
        machine.Update();

        Assert.Equal(["enter", "first True", "first False", "fixed", "exit", "enter", "exit"], calls);
        Assert.Equal("[cur:Off] [pre:Green]", machine.ToString());
    }

    [Fact]
    public void APriorityEventRunsHighestFirstAndTakesChangesFromTheNextPass()
    {
        var hooks = new PriorityEvent();
        var low = Note("low");
        hooks.Add(low, 1);
        hooks.Add(Swap, 5);
        hooks.Add(Note("middle"), 3);

        // Swap runs first and edits the hooks during the pass, yet "low" still runs and "added"
        // waits. The second pass has "added" at 4 before "middle" at 3; "low" is gone although it
        // was removed with another priority than it was added with.
        hooks.Invoke();
        hooks.Invoke();

        Assert.Equal(["middle", "low", "added", "middle"], calls);

        void Swap()
        {
            hooks.Remove(Swap);
            hooks.Remove(low, priority: 99);
            hooks.Add(Note("added"), 4);
        }
    }

    [Fact]
    public void TheUpdaterFramesEachStepAndBelongsToOneRun()
    {
        Updater first;
        using (var stage = new Stage())
        {
            first = Updater.Instance;
            // Subscribed out of order on purpose: the expected sequence must come from the
            // updater, not from the order of these lines.
            first.OnPostUpdate.Add(Note("post"));
            first.OnPreUpdate.Add(Note("pre"));
            first.OnPreFixedUpdate.Add(Note("fixed"));
            first.OnPostDestroy.Add(Note("destroy"));
            Updater.RunInMainThread(() => Updater.RunInMainThread(Note("queued")));
            stage.StepBy(Clock.FixedStep);
        }

        using var next = new Stage();
        Assert.Equal(["fixed", "pre", "post", "queued", "destroy"], calls);
        Assert.NotSame(first, Updater.Instance);
    }

    [Fact]
    public void AwaitedRoutinesResumeWhenTheyEnd()
    {
        using var stage = new Stage();
        static async Task<int> Both()
        {
            // The array ends when its longest wait does, after about one second, and the
            // enumerator gives its last item, 3.
            await new[] { Wait.Seconds(1), Wait.Frame };
            return await Enumerable.Range(1, 3).GetEnumerator();
        }

        var both = Both();

        Assert.InRange(stage.RunUntil(() => both.IsCompleted), 1, 1.2);
        Assert.Equal(3, stage.Await(both));
    }

    private Action Note(string call) => () => calls.Add(call);
}
