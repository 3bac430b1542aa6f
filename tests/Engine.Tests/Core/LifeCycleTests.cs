/*
 * Pins the order in which components are created, enabled, started, updated and destroyed, in
 * single frames, scene loads and shutdown. Probes write each hook to the shared journal, which
 * Taken reads and empties, so every comparison covers only what happened since the last one. The
 * scene test reads the stage's log instead, where Witness writes.
 */
namespace Engine.Tests;

public class LifeCycleTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        using var stage = new Stage();
        var probe = Probe.Add(journal, "a");
        Assert.Equal("a.created a.enabled", Taken());

        // Long enough for one fixed step; the later 0.01 brings none. Started also does not come
        // back when the node is switched off and on.
        stage.StepBy(0.02);
        Assert.Equal("a.started a.fixed a.updated a.late", Taken());

        probe.Node.Active = false;
        probe.Node.Active = true;
        // Only marks the node: it still gets its update and late hooks in the next frame before it
        // is destroyed.
        probe.Node.Destroy();
        Assert.True(probe.Exists());
        stage.StepBy(0.01);
        Assert.Equal("a.disabled a.enabled a.updated a.late a.disabled a.destroyed", Taken());
        Assert.False(probe.Exists() || probe.Node.Exists());
    }

    [Fact]
    public void ComponentsMayComeAndGoDuringAWalk()
    {
        using var stage = new Stage();
        Probe first = Probe.Add(journal, "a"), second = Probe.Add(journal, "b"), third = Probe.Add(journal, "c");
        stage.StepBy(0);
        // Changes the set of components while it is being walked. The disabled b is skipped, c
        // still gets its turn, and the new d is started and gets its late hook in this frame but
        // no update.
        first.On["updated"] = () =>
        {
            first.Node.DestroyNow();
            second.IsEnabled = false;
            Probe.Add(journal, "d");
        };
        // Empties the journal of the start-up hooks.
        Taken();

        stage.StepBy(0);
        Assert.Equal("a.updated a.disabled a.destroyed b.disabled d.created d.enabled c.updated d.started c.late d.late", Taken());
        Assert.True(third.IsRunning);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        using var stage = new Stage();
        Probe.Add(journal, "a").On["updated"] = () => throw new InvalidOperationException("burnt");
        Probe.Add(journal, "b");

        Assert.Contains("burnt", Assert.Single(stage.TakeErrors(() => stage.StepBy(0))));
        Assert.Contains("b.updated", journal);
    }

    [Fact]
    public void ASceneWakesTogetherInExecutionOrderAndReplacesAllButKeptNodes()
    {
        using var stage = new Stage();
        var template = Node.NewTemplate("scene");
        new Node("plain", template).Add<Witness>();
        // Stands after plain in the tree, so its coming first in the log is due to its execution
        // order alone. All are created before any is started, and the inactive node logs nothing.
        new Node("early", template).Add<EarlyWitness>();
        new Node("asleep", template) { Active = false }.Add<Witness>();
        Scenes.Source = _ => template;
        Node old = new("old"), kept = new("kept");
        kept.KeepAcrossLoads();

        stage.Await(Scenes.LoadAsync("first"));
        Assert.Equal(["early created", "plain created", "early started", "plain started"], stage.Logged.Select(entry => entry.Message));
        Assert.False(old.Exists());

        // The source returns the same template for this name, so unloading must tell the two
        // copies apart and leave the first scene's plain node.
        var extra = stage.Await(Scenes.LoadAsync("extra", additive: true)).Roots[0];
        Assert.True(stage.Await(Scenes.UnloadAsync("extra")));
        Assert.Equal((false, true, "first"), (extra.Exists(), kept.Exists(), Scenes.FindNode("plain")?.Scene?.Name));
    }

    [Fact]
    public void ShutdownDestroysWhatIsLeft()
    {
        using (new Stage())
        {
            // Being kept across loads does not save a node from the end of the stage.
            Probe.Add(journal, "a").Node.KeepAcrossLoads();
        }

        Assert.Equal("a.created a.enabled a.disabled a.destroyed", Taken());
    }

    private string Taken()
    {
        var text = string.Join(' ', journal);
        journal.Clear();
        return text;
    }

    private class Witness : Component
    {
        protected override void Created() => Log.Info($"{Node.Name} created");

        protected override void Started() => Log.Info($"{Node.Name} started");
    }

    [ExecutionOrder(-1)]
    private sealed class EarlyWitness : Witness;
}
