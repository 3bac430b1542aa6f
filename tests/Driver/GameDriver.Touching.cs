namespace Testing;

// The player's finger. It goes through the real hit-test, so what is covered or off the screen cannot be touched.
public sealed partial class GameDriver
{
    /// <summary>The least size of a button's letters that shrinking may come to, where they were meant larger.</summary>
    private const float SmallestLetters = 22;

    /// <summary>The room between lines that a label gives above and below its letters, in ems; it may lie past its edges.</summary>
    private const float Leading = 0.3f;

    private Joystick? heldStick;

    /// <summary>
    /// Taps the label with exactly that text, or the node of that name (see <see cref="Find(string, SceneObject)"/>).
    /// </summary>
    public void Tap(string textOrName, SceneObject? within = null) =>
        Tap(Reach(() => Candidates(textOrName, within), textOrName));

    /// <summary>Taps a node, or a component's node.</summary>
    public void Tap(SceneObject target) => Tap(PointOn(target));

    public void Drag(SceneObject from, SceneObject to, int frames = 8) =>
        Drag(PointOn(from), NodeOf(to)!.Rect.ScreenCenter, frames);

    public void DragBy(SceneObject from, Vector2 distance, int frames = 8)
    {
        var start = PointOn(from);
        Drag(start, start + distance, frames);
    }

    /// <summary>Whether a tap would get to it right now.</summary>
    public bool CanTap(string textOrName, SceneObject? within = null) => Candidates(textOrName, within).Any(IsReachable);

    /// <summary>Runs until a finger can get to it, scrolling it into view if need be, and gives the point to touch.</summary>
    public Vector2 PointOn(SceneObject target) => Reach(() => [NodeOf(target)!], target.ToString()!);

    /// <summary>
    /// Takes the stick, or keeps it, and deflects it: y is up and length 1 is all the way. Runs one frame or two.
    /// </summary>
    public void HoldStick(Vector2 direction)
    {
        if (!heldStick.Exists() || !heldStick.IsHeld)
        {
            if (Input.PointerHeld)
            {
                Release();
            }

            heldStick = Find<Joystick>(IsUncovered);
            Press(heldStick.Ring.ScreenCenter);
        }

        MoveTo(heldStick.Ring.LocalToScreen(heldStick.Ring.Bounds.Center + direction.Limited(1) * heldStick.Radius));
    }

    /// <summary>
    /// Holds the stick for a while and centres it before letting go, since letting go of a deflected stick is a dash.
    /// </summary>
    public void Steer(Vector2 direction, double seconds)
    {
        HoldStick(direction);
        Run(seconds);
        LetGoOfStick();
    }

    private static bool IsUncovered(Joystick stick) => UISystem.TapTarget(stick.Ring.ScreenCenter) == stick.Node;

    private static IEnumerable<Node> Candidates(string textOrName, SceneObject? within) =>
        ShownLabels(within).Where(label => PlainText(label) == textOrName).Select(label => label.Node)
            .Concat(Named(textOrName, within));

    private static bool IsReachable(Node node)
    {
        var point = node.Rect.ScreenCenter;
        if (!node.ActiveInTree || !Display.Bounds.Contains(point) || UISystem.TapTarget(point) is not { } target)
        {
            return false;
        }

        // A caption stands for the control that it lies on; a control stands only for itself.
        var isMeant = target.IsInside(node) || (node.Get<IPointerTarget>() is null && node.IsInside(target));
        return isMeant && target.Get<Control>() is null or { AcceptsInput: true } or { Interactable: false };
    }

    /// <summary>A button that is tapped shows its words whole and inside it, in letters no smaller than the game's least.</summary>
    private static void WordsFit(Node node)
    {
        if (node.GetInParents<Button>() is not { } button)
        {
            return;
        }

        foreach (var label in button.Node.GetAllInChildren<Label>().Where(label => label.Text.Length > 0))
        {
            var (shown, room) = (label.ShownSize, label.Rect.Size);
            if (label.CutsAWord || shown.X > room.X + 0.5f || shown.Y - (Leading * label.ShownFontSize) > room.Y + 0.5f
                || label.ShownFontSize < Math.Min(label.FontSize, SmallestLetters))
            {
                throw new InvalidOperationException($"The words of {label.Node.Path}, \"{string.Join(" / ", label.ShownLines)}\", "
                    + $"take {shown} at {label.ShownFontSize} in {room}.");
            }
        }
    }

    private static void ScrollTo(Node node)
    {
        if (node.Parent?.GetInParents<ScrollView>() is { } view && node.IsInside(view.Content.Node))
        {
            view.Reveal(node.Rect);
        }
    }

    private static string Obstacle(Node node)
    {
        var point = node.Rect.ScreenCenter;
        return $"{node.Path} is at {point}, where a tap goes to {UISystem.HitTest(point)?.Path ?? "nothing"}.";
    }

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Node? found = null;
        Until(Look, $"\"{what}\" to come within reach", detail: () => string.Join(' ', candidates().Take(3).Select(Obstacle)));
        WordsFit(found!);
        return found!.Rect.ScreenCenter;

        bool Look()
        {
            UISystem.LayoutNow();
            var nodes = candidates().ToList();
            found = nodes.Find(IsReachable) ?? nodes.Find(node =>
            {
                ScrollTo(node);
                return IsReachable(node);
            });
            return found is not null;
        }
    }
}
