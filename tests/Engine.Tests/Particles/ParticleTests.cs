/*
 * Checks what particle emitters emit, where their particles fly and when an effect ends. Every
 * test configures emitters on the shared node or below it, moves time on through the stage, and
 * then reads the particle count, the node's state or the quad of the first particle. Positions and
 * counts are worked out by hand from the settings.
 */
namespace Engine.Tests;

/// <summary>Emission, motion and arrivals, all without a window.</summary>
public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order they are written, so the stage is there before the node
    /// is created.
    /// </summary>
    private readonly Stage stage = new();
    private readonly Node node = new("Effect");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void APooledRewardEffectReportsEveryArrivalEachTimeItIsUsed()
    {
        Node canvas = new("Canvas"), target = new("Target", canvas) { Position = new(600, 1200, 0) };
        canvas.Add<UICanvas>();
        ParticleEmitter emitter = node.Add<ParticleEmitter>();
        (emitter.Attractor, emitter.Speed, emitter.Life, emitter.Shape) = (target, 900, new Spread(0.5f, 1), EmitterShape.Circle);
        int left = 0;
        // Counts the arrivals down and switches the node off at the last one, as a pool would on
        // taking the effect back.
        emitter.Arrived.Add(() => node.Active = --left > 0);
        foreach (int count in new[] { 1500, 1 })
        {
            node.Active = true;
            node.SetParent(canvas);
            (node.Position, emitter.Burst, left) = (new Vector3(100, 200, 0), count, count);
            // The shortest life is 0.5 seconds, so at 0.45 the whole burst must still be in
            // flight.
            stage.Run(0.45);
            Assert.Equal((count, count, new Vector3(100, 200, 0)), (emitter.Count, left, node.Position));

            Vector3 lastSeen = default;
            while (emitter.Count > 0)
            {
                // Read before each step, since there is no first particle left once the count
                // reaches 0. The small steps keep the last position seen close to the target.
                lastSeen = Quad(emitter).Center;
                stage.StepBy(0.002);
            }

            Assert.Equal((0, false), (left, node.Active));
            Assert.InRange(Vector3.Distance(lastSeen, target.Position), 0, 20);
        }

        Assert.NotNull(node.Get<Graphic>());
        Assert.Null(node.Get<Renderer>());
    }

    [Fact]
    public void AnEmitterDrawsInTheInterfaceOrInTheWorldWhereverItIsMovedAndKeepsItsViewBetweenPlacesOfOneKind()
    {
        Node canvas = new("Canvas"), ground = new("Ground"), sky = new("Sky");
        canvas.Add<UICanvas>();
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added => (added.Rate, added.Life) = (30, 5));
        List<(bool, bool, int)> seen = [];
        Renderer? first = null;
        foreach (Node parent in new[] { ground, canvas, sky, ground })
        {
            node.SetParent(parent);
            stage.Run(0.1);
            // Notes whether the interface view is on, whether the world view is on, and how many
            // components the node has. The unused view is switched off and kept, so the count
            // stops at 4 when the node comes back to the world.
            seen.Add((node.Get<Graphic>()?.IsEnabled ?? false, node.Get<Renderer>()?.IsEnabled ?? false, node.Components.Count));
            first ??= node.Get<Renderer>();
        }

        Assert.Equal([(false, true, 2), (true, false, 4), (false, true, 4), (false, true, 4)], seen);
        Assert.Same(first, node.Get<Renderer>());
    }

    /// <summary>
    /// Particles live 100 seconds, so the count is all that was emitted in 3.05 seconds. A delay of
    /// 2.6 leaves 0.45 seconds: the 2 at the start and 4 from the rate, but not the burst at 0.5.
    /// Rounds of 1.2 seconds begin at 0, 1.2 and 2.4, and all three get past their second burst.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 2 + 3 + 30)]
    [InlineData(1, 0, false, 2 + 3 + 10)]
    [InlineData(1, 2.6f, false, 2 + 4)]
    [InlineData(1.2f, 0, true, (3 * (2 + 3)) + 30)]
    public void BurstsAndTheRateKeepTheirTimes(float duration, float delay, bool loop, int expected)
    {
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added =>
        {
            (added.Burst, added.Bursts, added.Rate, added.Life) = (2, Keyframes.Parse("0.5:3"), 10, 100);
            (added.Duration, added.Delay, added.Loop) = (duration, delay, loop);
        });
        stage.Run(3.05);

        Assert.Equal(expected, emitter.Count);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void AParticleFliesAndChangesInItsNodesUnits(bool leavesBehind, float expectedX)
    {
        node.LocalScale = new(2);
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added =>
        {
            (added.Burst, added.Shape, added.Angle, added.Speed, added.Gravity) = (1, EmitterShape.Cone, 0, 10, 8);
            (added.Life, added.Size, added.LeavesBehind, added.Colors) = (2, 3, leavesBehind, [Color.Red]);
            (added.SizeOverLife, added.AlphaOverLife) = (Curve.Parse("1 0"), Curve.Parse("1 0.5"));
        });
        // The particle must be emitted before the node moves. It then stays at x 0 if it is left
        // behind, or follows to 50.
        stage.Step();
        node.Position = new(50, 0, 0);
        stage.Run(1);
        ParticleQuad quad = Quad(emitter);

        // In the node's units it rises 10 and falls back 4 in one second; the scale of 2 turns
        // those 6 into 12.
        Assert.InRange(Vector3.Distance(new(expectedX, 12, 0), quad.Center), 0, 0.001f);
        // Halfway through its life the size is 3 x 2 x 0.5 = 3, and Right spans half of that.
        Assert.Equal(1.5f, quad.Right.X, 0.001f);
        Assert.Equal(Color.Red.WithAlpha(0.75f).Packed, quad.Color.Packed);
    }

    /// <summary>Once it has stopped emitting, an emitter is not stepped until its last particle's end.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(8, 0)]
    [InlineData(8, 2)]
    public void ASleepingEmittersParticlesAreWhereTheirFlightTakesThemAndEndOnTime(float gravity, float drag)
    {
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added =>
        {
            (added.Burst, added.Shape, added.Angle, added.Speed, added.Spin) = (1, EmitterShape.Cone, 0, 10, 90);
            (added.Gravity, added.Drag, added.Life, added.WhenDone) = (gravity, drag, 2, EmitterEnding.Deactivate);
        });
        stage.Step();
        stage.Run(1);
        // Distance covered in one second per unit of starting speed, and below it the fall per
        // unit of gravity. With a drag of 2 they are about 0.432 and 0.284; without drag the
        // formulas would divide by zero, so the plain 1 and 0.5 are used.
        double travel = drag > 0 ? (1 - Math.Exp(-drag)) / drag : 1;
        double fallen = drag > 0 ? (1 - travel) / drag : 0.5;
        ParticleQuad quad = Quad(emitter);

        Assert.Equal((10 * travel) - (gravity * fallen), quad.Center.Y, 0.002);
        // One second of spin at 90 degrees a second has turned the up side to point along negative
        // X.
        Assert.Equal(-0.5, quad.Up.X, 0.01);
        Assert.Equal(1, stage.RunUntil(() => !node.Active), 0.05);
    }

    [Fact]
    public void ASleepingEmitterPlaysAgainAndEndsAtOnceWhenCleared()
    {
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added =>
            (added.Burst, added.Life, added.Manual, added.WhenDone) = (2, 1, true, EmitterEnding.Deactivate));
        emitter.Play();
        stage.Run(0.3);
        emitter.Play();
        stage.Step();
        // The first two particles are only 0.3 seconds into a life of 1, so playing again adds to
        // them.
        Assert.Equal(4, emitter.Count);

        stage.Run(0.3);
        emitter.Clear();
        stage.Step();
        Assert.False(node.Active);
    }

    /// <summary>The time that a sleeper's particles flew is theirs alone: played again, it emits from its beginning.</summary>
    [Fact]
    public void ASleepingEmitterPlayedAgainEmitsOnlyWhatItsFirstStepMakes()
    {
        ParticleEmitter emitter = node.Add<ParticleEmitter>(added =>
        {
            (added.Burst, added.Bursts, added.Duration) = (2, Keyframes.Parse("0.5:3"), 1);
            (added.Life, added.Manual) = (5, true);
        });
        emitter.Play();
        stage.Run(3);
        emitter.Play();
        stage.Step();

        // Five particles are still alive from the first play, and the second adds its opening 2.
        // Had the time asleep counted towards it, the burst of 3 would have come as well.
        Assert.Equal(2 + 3 + 2, emitter.Count);
    }

    [Fact]
    public void AnEffectEndsOnlyWhenTheEmittersBelowItAreDoneToo()
    {
        ParticleEmitter smoke = new Node("Smoke", node).Add<ParticleEmitter>(added =>
            (added.Rate, added.Life, added.Manual) = (60, 1, true));
        ParticleEmitter flash = node.Add<ParticleEmitter>(added =>
            (added.Burst, added.Life, added.Manual, added.WhenDone) = (1, 0.1f, true, EmitterEnding.Destroy));
        stage.Run(1);
        // Neither emitter has been played, and that must not count as being done, or the node
        // would already be destroyed.
        Assert.True(node.Exists() && smoke.Count == 0);

        flash.Play();
        stage.Run(2);
        flash.Stop();
        // The flash itself burned out long ago. The last smoke, emitted just before the stop,
        // lives one more second and keeps the node until then.
        Assert.Equal(1, stage.RunUntil(() => !node.Exists()), 0.05);
    }

    [Fact]
    public void EffectsLeaveTheGamesRandomSourceAloneAndAllocateNothing()
    {
        node.Add<ParticleEmitter>(added =>
            (added.Rate, added.Speed, added.Colors) = (100, new Spread(1, 2), [Color.Red, Color.Blue]));
        Rng.Seed(5);
        // Two seconds of emission let buffers grow and code compile before the measurement begins.
        stage.Run(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            GameLoop.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The first number after seeding with 5 is still to come, although speeds and colours were
        // picked at random in the meantime.
        Assert.Equal(new Random(5).NextSingle(), Rng.Value);
    }

    private static ParticleQuad Quad(ParticleEmitter emitter) => emitter.QuadOf(0, Vector3.UnitX, Vector3.UnitY);
}
