/*
 * Checks how a character mover slides, stops and passes through things, and what triggers report.
 * A mover starts at the origin in every test, walls are boxes built by Wall, and Move is called
 * directly, while the trigger test sets positions and lets the stage run so that entering and
 * leaving are noticed.
 */
namespace Engine.Tests;

/// <summary>The character mover and triggers.</summary>
public sealed class MoverTests : IDisposable
{
    private const int GhostLayer = 3;

    private readonly Stage stage = new();
    private readonly CharacterMover mover = Mover(Vector3.Zero);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ItSlidesAlongAThinWallAtAnySpeedAndIsNotHeldByTheFloor()
    {
        Wall(new(0, -0.5f, 0), new(100, 1, 100));
        Wall(new(2.05f, 0, 0), new(0.1f, 6, 100));
        // One move far longer than the wall is thick, so checking only its end would miss the
        // wall. The face lies at x 2, and the mover's radius of 0.5 holds it at 1.5 while z goes
        // the full way.
        mover.Move(new(10, 0, 10));

        Assert.InRange(Vector3.Distance(new(1.5f, 0, 10), mover.Node.Position), 0, 0.001f);
    }

    [Fact]
    public void ItIsNeverSqueezedThroughANarrowingGap()
    {
        // The two walls lean towards each other as z grows. Near z 2.5 the gap is as wide as the
        // mover, which must stop there although it is asked to go 50 units.
        Wall(new(1, 0, 0), new(0.1f, 6, 20)).Euler = new(0, -10, 0);
        Wall(new(-1, 0, 0), new(0.1f, 6, 20)).Euler = new(0, 10, 0);
        for (int i = 0; i < 500; i++)
        {
            mover.Move(new(0.01f, 0, 0.1f));
        }

        Assert.InRange(mover.Node.Position.Z, 2, 2.8f);
    }

    [Fact]
    public void CharactersOnOneSpotPartSoftlyAndThenBlockEachOther()
    {
        CharacterMover other = Mover(Vector3.Zero);
        // A move of zero is enough to part them a little, which also gives the direction used for
        // pushing back below.
        mover.Move(Vector3.Zero);
        Assert.InRange(mover.Node.Position.Length(), 0.01f, 0.1f);

        for (int i = 0; i < 100; i++)
        {
            mover.Move(-mover.Node.Position.Normalized * 0.08f);
        }

        // Two radii of 0.5 keep the centres 1 apart, and pushing does not shift the other mover.
        Assert.Equal(1, mover.Node.Position.Length(), 0.001f);
        Assert.Equal(Vector3.Zero, other.Node.Position);
    }

    [Fact]
    public void TriggersAndLayersThatDoNotMeetLetItThrough()
    {
        Wall(new(2, 0, 0), new(1, 6, 9)).Layer = GhostLayer;
        Wall(new(4, 0, 0), new(1, 6, 9)).Require<Collider>().IsTrigger = true;
        Physics.SetLayersMeet(GhostLayer, 0, false);
        mover.Move(new(8, 0, 0));

        Assert.Equal(new Vector3(8, 0, 0), mover.Node.Position);
    }

    [Fact]
    public void BothSidesHearOnceWhenATriggerIsEnteredAndLeft()
    {
        Node zone = Wall(new(3, 0, 0), new(2));
        zone.Require<Collider>().IsTrigger = true;
        Listener[] listeners = [zone.Add<Listener>(), mover.Node.Add<Listener>()];
        // The zone spans x 2 to 4, so a mover of radius 0.5 is inside between 1.5 and 4.5: out,
        // in, in, out, in.
        foreach (float x in new[] { 1.4f, 1.6f, 3, 4.6f, 3 })
        {
            mover.Node.Position = new(x, 0, 0);
            stage.Run(0.1);
        }

        mover.Node.Destroy();
        stage.Run(0.1);
        // Destroying the mover inside the zone adds no further "out" on either side.
        Assert.All(listeners, listener => Assert.Equal("in out in ", listener.Heard));
    }

    private static CharacterMover Mover(Vector3 position) =>
        new Node("Mover") { Position = position }.Add<CharacterMover>(added => added.Height = 6);

    private static Node Wall(Vector3 position, Vector3 size) =>
        new Node("Wall") { Position = position }.Add<BoxCollider>(box => box.Size = size).Node;

    private sealed class Listener : Component, ITriggerListener
    {
        public string Heard { get; private set; } = "";

        public void TriggerEntered(Collider other) => Heard += "in ";

        public void TriggerExited(Collider other) => Heard += "out ";
    }
}
