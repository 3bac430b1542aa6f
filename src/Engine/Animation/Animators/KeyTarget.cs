using System.Text.RegularExpressions;

namespace Engine;

/// <summary>How keyed values meet the value that the member had before it was first animated.</summary>
internal enum KeyMode
{
    Replace,
    Add,
    Multiply,
}

/// <summary>
/// What a track drives, written as "[child[?] ][Component.]member[.axis][+|*]": for example "scale", "Body position.y+" or
/// "Frame/Title Label.color.a". The child is a path, or the name of any node below; with "?" it may be missing.
/// </summary>
internal sealed partial record KeyTarget(string Path, bool IsOptional, string Component, string Member, int? Axis, KeyMode Mode)
{
    private const string AxisLetters = "xyzwrgba";

    public static KeyTarget Parse(string text)
    {
        if (Shape().Match(text) is not { Success: true, Groups: var parts })
        {
            throw new FormatException($"'{text}' is not of the form \"Child member\", as in \"Body scale.y*\".");
        }

        int? axis = parts["axis"].Success ? AxisLetters.IndexOf(parts["axis"].Value[0]) % 4 : null;
        KeyMode mode = parts["mode"].Value switch { "+" => KeyMode.Add, "*" => KeyMode.Multiply, _ => KeyMode.Replace };
        return new(parts["path"].Value, parts["optional"].Success, parts["type"].Value, parts["member"].Value, axis, mode);
    }

    public static Node? Locate(Node root, string path)
    {
        if (path == "")
        {
            return root;
        }

        int slash = path.IndexOf('/');
        return root.Find(path) ?? (slash < 0 ? root.FindDeep(path) : root.FindDeep(path[..slash])?.Find(path.AsSpan(slash + 1)));
    }

    /// <summary>
    /// The object and member below <paramref name="root"/>; null, with the reason if it is a fault, when there is none.
    /// </summary>
    public (SceneObject Owner, MemberAccess Access)? Resolve(Node root, out string? fault)
    {
        fault = null;
        if (Locate(root, Path) is not { } node)
        {
            fault = IsOptional ? null : $"there is no node \"{Path}\" to animate.";
            return null;
        }

        var found = OnNode(node) ?? OnComponents(node);
        if (found is null || Axis >= found.Value.Access.Width)
        {
            fault = $"\"{node.Name}\" has no {$"{Component}.{Member}".TrimStart('.')} that can be animated.";
            return null;
        }

        return found;
    }

    private (SceneObject Owner, MemberAccess Access)? OnNode(Node node) => Component != "" ? null : Member switch
    {
        // A UI rectangle's own position, measured from its anchor, comes before the node's.
        "position" => OnComponents(node) ?? (node, MemberAccess.Position),
        "rotation" => (node, MemberAccess.Rotation),
        "scale" => (node, MemberAccess.Scale),
        "active" => (node, MemberAccess.Active),
        _ => null,
    };

    private (SceneObject Owner, MemberAccess Access)? OnComponents(Node node)
    {
        // A group fades everything below it, the node's own picture included, so a bare "alpha" means the group's.
        if (Component == "" && node.Get<UIGroup>() is { } group && MemberAccess.Find(typeof(UIGroup), Member) is { } shared)
        {
            return (group, shared);
        }

        foreach (Component component in node.Components)
        {
            if ((Component == "" || component.GetType().Name == Component) &&
                MemberAccess.Find(component.GetType(), Member) is { } access)
            {
                return (component, access);
            }
        }

        return null;
    }

    [GeneratedRegex(
        @"^((?<path>[^?]+)(?<optional>\?)? )?((?<type>\w+)\.)?(?<member>\w{2,})(\.(?<axis>[xyzwrgba]))?(?<mode>[+*])?$")]
    private static partial Regex Shape();
}
