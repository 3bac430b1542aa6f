/*
 * Plays small animation states on a stage stepped by hand and checks the resulting pose, state
 * name and event calls. The constructor builds Unit/Rig/Body and puts a MotionProbe on the root;
 * Animate adds an Animator there, whose tracks write to the probe and the nodes below. Events
 * reach the probe, which lists them in Calls and may run a Reaction. xUnit makes a new instance
 * for each test case, so each has its own stage and tree, and Dispose ends that stage.
 */
namespace Engine.Tests;

/// <summary>States, conditions, events and the poses that they give.</summary>
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the stage is there before the first node is
    /// made.
    /// </summary>
    private readonly Stage stage = new();
    private readonly Node root = new("Unit");
    private readonly Node body;
    private readonly MotionProbe probe;

    public AnimatorTests()
    {
        // The rest pose differs from the defaults, so that a track relative to rest gives another
        // result than an absolute one.
        body = new Node("Body", new Node("Rig", root)) { LocalPosition = new(1, 2, 3), LocalScale = new(2) };
        probe = root.Add<MotionProbe>();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Four steps of 0.25 reach time 1 of 2, the middle of the untimed keys. There "+" adds 2 to
    /// the resting Y of 2, and "*" multiplies the resting scale of 2 by 1.5 and 2, giving 3 and 4,
    /// while Z stays 2. The question mark lets the missing Tail pass.
    /// </summary>
    [Fact]
    public void TracksDriveMembersAndLeaveOtherAxesAlone()
    {
        Animate(new AnimatorState
        {
            Length = 2,
            Keys =
            [
                new("Body position.y+", "0 4"), new("Rig/Body scale*", "1,1 2,3"), new("Body rotation.z", "0:0 1:90"),
                new("number", "0 10"), new("MotionProbe.Whole", "0 4"), new("flag", "off on off"), new("tint.a", "1 0"),
                new("Rig active", "0:on 0.5:off"), new("Tail? scale", "0 1"),
            ],
        });
        stage.StepBy(0.25);
        // Written between steps by the game: X must stay 9 because only Y is keyed.
        body.LocalPosition = body.LocalPosition.WithX(9);
        stage.StepBy(0.25);
        stage.StepBy(0.25);
        stage.StepBy(0.25);

        Assert.Equal((new(9, 4, 3), new(3, 4, 2), new(0, 0, 90)), (body.LocalPosition, body.LocalScale, body.LocalEuler));
        Assert.Equal((5, 2, true, Color.White.WithAlpha(0.5f)), (probe.Number, probe.Whole, probe.Flag, probe.Tint));
        Assert.False(body.ActiveInTree);
    }

    /// <summary>
    /// Both states have a condition, so without a trigger none is entered and the state name stays
    /// empty. An event without a time fires at the end of its state, here at the last key, 0.3.
    /// </summary>
    [Fact]
    public void APopUpOpensAndHidesByTriggersWhileTheGameIsPaused()
    {
        Animator animator = Animate(
            new() { Name = "Open", When = When("open"), Keys = [new("scale", "0:0 0.3:1")], Events = Cues.Parse("Ping") },
            new() { Name = "Hide", When = When("hide"), Keys = [new("number", "0:1 0.2:0")], Events = Cues.Parse("Count(7)") });
        (animator.Unscaled, Clock.Scale) = (true, 0);
        stage.Run(1);
        Assert.Equal(("", Vector3.One), (animator.State, root.LocalScale));

        animator.SetTrigger("hide");
        // A trigger that is reset before the next advance must not open Hide.
        animator.ResetTrigger("hide");
        animator.SetTrigger("open");
        // Advancing by zero is enough to take the trigger and apply the first key.
        animator.Advance(0);
        Assert.Equal(("Open", Vector3.Zero), (animator.State, root.LocalScale));
        Assert.Equal(0.3, stage.RunUntil(() => probe.Calls.Count > 0), 0.001);

        animator.SetTrigger("hide");
        stage.Run(1);
        Assert.Equal(["Ping", "Count7"], probe.Calls);
    }

    /// <summary>
    /// Of the 0.37, Appear uses 0.1 and leaves 0.27 for Walk, which is 2.7 laps. Count(1) falls at
    /// 0.05, 0.15 and 0.25 of that rest, and the untimed Count(2) at the lap ends 0.1 and 0.2, so
    /// time decides the order and not the order of writing.
    /// </summary>
    [Fact]
    public void ALongFrameMissesNoEventAndCarriesItsRestIntoTheNextState()
    {
        Animator animator = Animate(
            new() { Name = "Appear", Length = 0.1f, Next = "Walk", Events = Cues.Parse("0:Count(0)") },
            new() { Name = "Walk", Length = 0.1f, Loop = true, Events = Cues.Parse("Count(2) 0.05:Count(1)") });
        animator.Advance(0.37f);

        Assert.Equal(["Count0", "Count1", "Count2", "Count1", "Count2", "Count1"], probe.Calls);
        Assert.Equal(2.7f, animator.NormalizedTime, 0.001f);
    }

    /// <summary>
    /// The step of 0.2 spans both events. Ping's reaction ends the state at 0.1, so the event at
    /// 0.15 may fire neither in that step nor in the 30 after it.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AnEventThatEndsTheStateCutsOffTheLaterOnes(string how)
    {
        Animator animator = Animate(
            new() { Name = "Open", Events = Cues.Parse("0.1:Ping 0.15:Count(1)") }, new() { Name = "Big" });
        probe.Reaction = how switch
        {
            "play" => () => animator.Play("Big"),
            "destroy" => root.DestroyNow,
            _ => () => root.Active = false,
        };
        stage.StepBy(0.2);
        stage.Step(30);

        Assert.Equal(["Ping"], probe.Calls);
    }

    [Fact]
    public void AnAnimatorThatFailsIsLoggedAndThoseAfterItPlayOn()
    {
        var broken = new Node("Broken");
        broken.Add<MotionProbe>();
        // The setter of Fragile throws at each write. This animator is added before the one on the
        // root, whose number must still reach 5 after half a second.
        broken.Add<Animator>(animator => animator.States = [new() { Length = 1, Keys = [new("MotionProbe.Fragile", "0 1")] }]);
        Animate(new AnimatorState { Length = 1, Keys = [new("number", "0 10")] });

        var errors = stage.TakeErrors(() => stage.Run(0.5));

        Assert.Contains(errors, error => error.Contains("Fragile cannot be"));
        Assert.Equal(5, probe.Number, 0.01f);
    }

    /// <summary>
    /// Run's speed is the animator's 2 times Pace 0.5, so half a second covers half of its length
    /// of 1.
    /// </summary>
    [Fact]
    public void ParametersChooseTheStateAndItsSpeed()
    {
        Animator animator = Animate(
            new() { Name = "Idle", Length = 1, Loop = true, When = When("Pace <= 0.1 or tired"), From = ["Run"] },
            new() { Name = "Run", Length = 1, When = When("Pace > 0.1 and not tired"), From = ["Idle"], SpeedBy = "Pace" },
            new() { Name = "Hurt", Length = 5 });
        animator.Speed = 2;
        animator.SetNumber("Pace", 0.5f);
        stage.Run(0.5);
        // Playing the current state does not rewind it, and an unknown name changes nothing;
        // Restart below does rewind.
        animator.Play("Run");
        animator.Play("Unknown");
        Assert.Equal("Run", animator.State);
        Assert.Equal(0.5f, animator.NormalizedTime, 0.001f);

        animator.Restart("Run");
        Assert.Equal(0, animator.NormalizedTime);

        animator.SetFlag("tired", true);
        stage.Step();
        Assert.Equal("Idle", animator.State);

        animator.SetFlag("tired", false);
        // Run's condition holds again here, but its From names only Idle, so Hurt is not left.
        animator.Play("Hurt");
        stage.Step();
        Assert.Equal("Hurt", animator.State);
    }

    /// <summary>
    /// After 0.1 of the 0.2 blend, both values are halfway to rest: -40 becomes -20, read back as
    /// 340, and scale 4 becomes 3 on its way to 2.
    /// </summary>
    [Fact]
    public void WhatTheNextStateDoesNotKeyFadesBackToRestAndIsThenLeftAlone()
    {
        Animator animator = Animate(
            new() { Name = "Lean", Keys = [new("Body rotation.x", "-40"), new("Body scale", "4")] },
            new() { Name = "Idle", Length = 1, Loop = true, Blend = 0.2f });
        stage.Step();
        animator.Play("Idle");
        stage.StepBy(0.1);
        Assert.Equal((340, 3), (MathF.Round(body.LocalEuler.X), MathF.Round(body.LocalScale.X, 3)));

        stage.StepBy(0.2);
        Assert.Equal((Vector3.Zero, new Vector3(2)), (body.LocalEuler, body.LocalScale));

        // Once the blend is over, a scale set by the game must survive the next step.
        body.LocalScale = new(7);
        stage.Step();
        Assert.Equal(new Vector3(7), body.LocalScale);
    }

    /// <summary>
    /// Disabling the component keeps its time, so 0.25 before and 0.25 after give 0.5. Turning the
    /// node off and on starts from zero, so the same run gives only 0.25.
    /// </summary>
    [Fact]
    public void SwitchingTheComponentOffHoldsItAndSwitchingTheNodeOffRewindsIt()
    {
        Animator animator = Animate(new AnimatorState { Keys = [new("number", "0 1")] });
        stage.Run(0.25);
        animator.IsEnabled = false;
        stage.Run(1);
        animator.IsEnabled = true;
        stage.Run(0.25);
        Assert.Equal(0.5f, probe.Number, 0.001f);

        root.Active = false;
        root.Active = true;
        stage.Run(0.25);
        Assert.Equal(0.25f, probe.Number, 0.001f);
    }

    [Fact]
    public void WhatBeginsAfterTheStepIsPosedBeforeTheFrameIsDrawn()
    {
        Animator animator = Animate(
            new AnimatorState { Name = "Idle", Loop = true, Length = 1, Keys = [new("number", "0:0 1:1")] },
            new AnimatorState { Name = "Jump", Length = 1, Keys = [new("number", "0:5 1:6")] });
        Node newcomer = new("Newcomer", root);
        MotionProbe newcomersProbe = newcomer.Add<MotionProbe>();
        LateHook hook = root.Add<LateHook>();
        stage.Run(0.5);
        // Runs in the late part of the frame. The single step must already show the first keys, 5
        // of Jump and 7 of the new animator, not the pose of Idle or an untouched 0.
        hook.Late = () =>
        {
            animator.Play("Jump");
            newcomer.Add<Animator>(added => added.States = [new AnimatorState { Keys = [new("number", "0:7 1:8")] }]);
        };
        stage.Step();

        Assert.Equal((5, 7), (probe.Number, newcomersProbe.Number));
    }

    /// <summary>
    /// Hurt stands both in the animator's own states and, without keys, in the set. The copy's Y of
    /// 3, rest 2 plus 1, shows that its own state wins, while the first body, by then in Walk, is
    /// back at 2.
    /// </summary>
    [Fact]
    public void ClonesShareASetButEachMovesItsOwnNodesWithoutAllocating()
    {
        Animator animator = Animate(
            new AnimatorState { Name = "Hurt", Keys = [new("Body position.y+", "0:1 0.1:1")], Next = "Walk" });
        animator.Set = new AnimationSet
        {
            States =
            [
                new() { Name = "Hurt" },
                new() { Name = "Walk", Loop = true, Keys = [new("tint", "#fff #f00"), new("Body scale", "1 2")] },
            ],
        };
        Animator copy = animator.Clone();
        stage.Run(2);
        copy.Play("Hurt");
        stage.Step();
        Assert.Equal((2, 3), (body.LocalPosition.Y, copy.Node.FindDeep("Body")!.LocalPosition.Y));

        // Sets the parameter once before measuring, so that whatever its first use allocates is
        // not counted.
        copy.SetNumber("Pace", 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            copy.SetNumber("Pace", i);
            copy.Play(i % 10 == 0 ? "Hurt" : "Walk");
            GameLoop.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Tail is added to the clone only, and the theory swaps which animator is advanced first, so
    /// that a binding worked out for one tree cannot pass unnoticed to the other. At half of the
    /// length, 1 to 3 gives 2 and 1 to 2 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesWhoseTreesDifferEachBindTheClipToTheirOwnNodes(bool tailedFirst)
    {
        Animator plain = Animate(new AnimatorState { Length = 1, Keys = [new("Tail? scale", "1 3"), new("Rig/Body scale", "1 2")] });
        Animator tailed = plain.Clone();
        Node tail = new("Tail", tailed.Node);
        foreach (Animator animator in tailedFirst ? [tailed, plain] : new[] { plain, tailed })
        {
            animator.Advance(0);
        }

        stage.StepBy(0.25);
        stage.StepBy(0.25);

        Node tailedBody = tailed.Node.FindDeep("Body")!;
        Assert.Equal((new(2), new(1.5f), new(1.5f)), (tail.LocalScale, body.LocalScale, tailedBody.LocalScale));
    }

    [Fact]
    public void WhatWouldFailAtRunTimeIsFoundBeforehand()
    {
        // The first four are faulty; the last is not, because its question mark makes the node
        // optional.
        string[] targets = ["Head scale", "Body colour", "number.y", "Body scale!", "Tail? scale"];
        Animator animator = Animate(new AnimatorState
        {
            Name = "Bad",
            Length = 1,
            Keys = [.. targets.Select(target => new KeyTrack(target, "1"))],
            Events = Cues.Parse("Pong 2:Ping 0.5:Count(1)"),
            Next = "Idle",
        });
        string[] expected = ["Head", "colour", "number", "scale!", "after the end", "Pong", "Idle"];

        // Counted separately because Zip stops at the shorter list and would hide a missing or
        // surplus fault.
        Assert.Equal(expected.Length, animator.FindFaults().Count());
        Assert.All(expected.Zip(animator.FindFaults()), pair => Assert.Contains(pair.First, pair.Second));
    }

    private static StateCondition When(string text) => StateCondition.Parse(text);

    /// <summary>
    /// Adds one more animator to the shared root at each call, with its states set in the callback
    /// of Add.
    /// </summary>
    private Animator Animate(params AnimatorState[] states) => root.Add<Animator>(animator => animator.States = [.. states]);

    /// <summary>Runs game code after the frame's step, as a late hook does.</summary>
    private sealed class LateHook : Component
    {
        public Action? Late { get; set; }

        protected override void LateUpdated()
        {
            Late?.Invoke();
            // Cleared after the call, so the action runs in one frame only; an action assigned
            // from within the running one would be lost.
            Late = null;
        }
    }
}
