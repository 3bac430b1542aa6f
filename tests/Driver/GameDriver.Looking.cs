using System.Text.RegularExpressions;

namespace Testing;

// What the player can see. Whatever has to be there is waited for, and a failure lists what was on screen instead.
public sealed partial class GameDriver
{
    /// <summary>Seconds of game time that a window, a text or a button may take to turn up.</summary>
    public const double UsualWait = 10;

    /// <summary>The texts on screen, without their colour tags.</summary>
    public List<string> Texts(SceneObject? within = null) => [.. ShownLabels(within).Where(IsOnScreen).Select(PlainText)];

    /// <summary>Whether some text on screen contains this one right now.</summary>
    public bool Sees(string text, SceneObject? within = null) => Texts(within).Exists(shown => shown.Contains(text));

    /// <summary>Runs until some text on screen contains this one.</summary>
    public void Expect(string text, SceneObject? within = null) => Until(() => Sees(text, within), $"the text \"{text}\"");

    public void ExpectNo(string text, SceneObject? within = null) =>
        Until(() => !Sees(text, within), $"the text \"{text}\" to go");

    /// <summary>Runs until there is an active node of that name. In "a/b", b may lie at any depth below a.</summary>
    public Node Find(string path, SceneObject? within = null) =>
        Until(() => Named(path, within).FirstOrDefault(), $"a node \"{path}\"");

    /// <summary>Runs until there is an active component of that type, optionally one that fits.</summary>
    public T Find<T>(Func<T, bool>? fits = null) where T : class =>
        Until(() => Scenes.FindAll<T>().Find(found => fits?.Invoke(found) ?? true), $"a {typeof(T).Name}");

    /// <summary>Runs until that window is open; a pop-up must have finished opening.</summary>
    public T Window<T>() where T : UIBase =>
        Find<T>(window => window is not UIPopWindow popUp || (popUp.IsShowOver() && !popUp.m_IsClose && !popUp.m_IsHidding));

    public bool IsOpen<T>() where T : UIBase => Scenes.Find<T>() is not null;

    public void ExpectClosed<T>() where T : UIBase => Until(() => !IsOpen<T>(), $"{typeof(T).Name} to close");

    private static Node? NodeOf(SceneObject? subject) => subject as Node ?? (subject as Component)?.Node;

    private static IEnumerable<Node> ActiveNodes(SceneObject? within) =>
        NodeOf(within)?.Tree().Where(node => node.ActiveInTree) ?? Scenes.ActiveNodes();

    private static IEnumerable<Node> Named(string path, SceneObject? within) => path.Split('/', 2) is [var first, var rest]
        ? Named(first, within).SelectMany(outer => Named(rest, outer))
        : ActiveNodes(within).Where(node => node.Name == path);

    private static IEnumerable<Label> ShownLabels(SceneObject? within) => ActiveNodes(within)
        .Select(node => node.Get<Label>())
        .OfType<Label>()
        .Where(label => label is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } && !IsFadedOut(label.Node));

    private static bool IsFadedOut(Node? node) =>
        node is not null
        && (node.Get<UIGroup>() is { IsRunning: true, Alpha: <= 0 } || node.LocalScale.X == 0 || IsFadedOut(node.Parent));

    private static bool IsOnScreen(Label label) =>
        label.Node.GetInParents<UICanvas>() is { } canvas
        && (!canvas.IsScreenSpace || label.Node.Rect.ScreenBounds.Overlaps(Display.Bounds));

    private static string PlainText(Label label) => ColourTag().Replace(label.Text, "");

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();

    private T Until<T>(Func<T?> find, string what) where T : class
    {
        T? found = null;
        Until(() => (found = find()) is not null, what);
        return found!;
    }

    private void Until(Func<bool> condition, string what, double within = UsualWait, Func<string>? detail = null)
    {
        for (var end = Clock.RealTime + within; !condition(); Step())
        {
            if (Clock.RealTime > end)
            {
                throw new TimeoutException(
                    $"Waited {within} s for {what}. {detail?.Invoke()}\nOn screen: {string.Join(" | ", Texts())}");
            }
        }
    }
}
