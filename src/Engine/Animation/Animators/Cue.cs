namespace Engine;

/// <summary>
/// A name at a time: an animation event, a timeline signal or a state to play. Without a time it comes at the end.
/// </summary>
public readonly record struct Cue(float? Time, string Path, string Name, string? Argument)
{
    /// <summary>Calls the method of this name on the components of the node that the cue's path leads to.</summary>
    internal void Call(Node root)
    {
        if (KeyTarget.Locate(root, Path) is not { } node || !MethodCaller.TryCall(node, Name, Argument))
        {
            Log.Error($"\"{root.Path}\": {MissingMethod}");
        }
    }

    internal string? FindFault(Node root)
    {
        string name = Name;
        bool isThere = KeyTarget.Locate(root, Path)?.Components
            .Any(part => MethodCaller.Find(part.GetType(), name) is not null) ?? false;
        return isThere ? null : MissingMethod;
    }

    private string MissingMethod => $"no component on {(Path == "" ? "this node" : $"\"{Path}\"")} has the method {Name}.";
}
