/*
 * Checks the test driver itself, with small nodes built by Box and laid over the booted game. One
 * test taps buttons that are covered, off the screen or in a scrolled list, and another steers a
 * joystick. The last boots three times and compares what each boot starts from.
 */
namespace Game.Tests;

/// <summary>Every scenario trusts the driver to touch only what a player could.</summary>
public class DriverTests
{
    /// <summary>
    /// The canvases of these tests need an order above the game's own, or the game's screens would
    /// receive the touches.
    /// </summary>
    private const int OverTheGame = 20000;

    [Fact]
    public void ACoveredOrOffScreenButtonCannotBeTappedButOneInAListIsScrolledTo()
    {
        using var game = GameDriver.Boot();
        var canvas = new Node("Canvas").Add<UICanvas>(added => added.Order = OverTheGame).Node;
        var list = Box("List", canvas, new(0, 400), new(300, 200));
        var content = Box("Content", list, Vector2.Zero, new(300, 2000));
        list.Add<ScrollView>();
        var taps = "";
        // Outside and Listed both lie 900 from their parent's centre, but only Listed has a
        // ScrollView above it that can bring it into view.
        foreach (var (name, parent, y) in new[] { ("Covered", canvas, 0), ("Outside", canvas, 900), ("Listed", content, -900) })
        {
            Box(name, parent, new(0, y), new(100, 100)).Add<Button>().Clicked.Add(() => taps += name);
        }

        Box("Cover", canvas, Vector2.Zero, new(200, 200)).Add<Image>().BlocksPointer = true;
        Assert.Contains("a tap goes to Canvas/Cover", Assert.Throws<TimeoutException>(() => game.Tap("Covered")).Message);
        Assert.Throws<TimeoutException>(() => game.Tap("Outside"));
        game.Tap("Canvas/Listed");
        // The failed taps must not have clicked either, or their names would stand here too.
        Assert.Equal("Listed", taps);
    }

    [Fact]
    public void TheStickIsSteeredAndLetGoAtRest()
    {
        using var game = GameDriver.Boot();
        var area = new Node("Canvas").Add<UICanvas>(added => added.Order = OverTheGame).Node;
        var ring = Box("Ring", area, new(0, -300), new(200, 200));
        var stick = area.Add<Joystick>(
            added => (added.Ring, added.Knob) = (ring.Rect, Box("Knob", ring, default, new(80, 80)).Rect));
        Vector2? atRelease = null;
        // The direction is noted inside the handler, so the check covers what a listener sees at
        // release, and null would show that no release came.
        stick.Released.Add(() => atRelease = stick.Direction);
        game.HoldStick(new(0, 0.5f));
        Assert.Equal(0.5f, stick.Direction.Y, 3);
        game.Steer(Vector2.UnitX, 1);
        Assert.Equal(Vector2.Zero, atRelease);
    }

    [Fact]
    public void EveryBootTakesTheSameFramesAndStartsFromTheSameStatics()
    {
        Assert.Single(Enumerable.Range(0, 3).Select(_ =>
        {
            using var game = GameDriver.Boot();
            // The increment spoils a static on purpose. If the next boot did not restore it, the
            // tuples would differ and Distinct would leave more than one.
            return (Clock.Frame, Launcher.launchCount, Global.PlayerInitHp++);
        }).Distinct());
    }

    private static Node Box(string name, Node parent, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent);
        (node.Rect.Anchor, node.Rect.Size, node.Rect.Position) = (Anchor.Center, size, at);
        return node;
    }
}
