/*
 * Builds the small scenes of the interface tests: the constructor makes the canvas, Box hangs a
 * sized rectangle under it or under a given parent, and Add and Text put a component on such a
 * box.
 */
namespace Engine.Tests;

/// <summary>A stage with a screen canvas, and short ways to put things on it.</summary>
internal sealed class UIStage : Stage
{
    public UIStage() => Canvas = new Node("Canvas").Add<UICanvas>().Node;

    public static Vector2 Middle => Display.Size / 2;

    public Node Canvas { get; }

    public UIRect Box(float width, float height, Node? parent = null, Anchor anchor = Anchor.Center) =>
        new Node("Box", parent ?? Canvas).Add<UIRect>(rect => (rect.Anchor, rect.Size) = (anchor, new Vector2(width, height)));

    public T Add<T>(float width, float height, Node? parent = null, Anchor anchor = Anchor.Center) where T : Component =>
        Box(width, height, parent, anchor).Node.Add<T>();

    public Label Text(string text, float width = 0, float height = 0, Node? parent = null) =>
        Box(width, height, parent).Node.Add<Label>(label => (label.Text, label.FontSize) = (text, 20));

    /// <summary>
    /// Fills a new list on each call, so a test sees the scene as it stands now and must call again
    /// after a change.
    /// </summary>
    public static UIDrawList Drawn()
    {
        var list = new UIDrawList();
        list.BuildScreen();
        return list;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
