namespace Engine;

/// <summary>The top-level nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal SiblingList RootList { get; } = new();

    internal void DestroyRoots()
    {
        // Destroy hooks may add or remove top-level nodes.
        while (RootList is [var first, ..])
        {
            first.DestroyNow();
            RootList.Remove(first);
        }
    }
}
