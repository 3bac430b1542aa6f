namespace Engine;

/// <summary>Loads and unloads scenes, and searches the loaded ones. A load takes place at the start of the next frame.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene's creation and enable hooks, before its start hooks.</summary>
    public static event Action<Scene> Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    /// <summary>Gives the template of a scene by name, or null. The template's children become the top-level nodes.</summary>
    public static Func<string, Node?> Source
    {
        get => State.Source;
        set => State.Source = value;
    }

    /// <summary>The scene that new top-level nodes join.</summary>
    public static Scene Active
    {
        get => State.Active;
        set => State.Active = value;
    }

    /// <summary>Holds the nodes that outlive every load.</summary>
    public static Scene Kept => State.Kept;

    /// <summary>The loaded scenes, oldest first, after <see cref="Kept"/>.</summary>
    public static IReadOnlyList<Scene> All => State.All;

    private static SceneSet State => GameLoop.Running.Scenes;

    public static Scene? Get(string name) => State.All.Find(scene => scene.Name == name);

    /// <summary>Replaces the loaded scenes by this one, or adds it to them.</summary>
    public static Task<Scene> LoadAsync(string name, bool additive = false) => State.Later(() => State.Load(name, additive));

    public static void Load(string name) => LoadAsync(name).Forget();

    /// <summary>Gives false when no such scene is loaded by then.</summary>
    public static Task<bool> UnloadAsync(string name) => State.Later(() => State.Unload(Get(name)));

    /// <summary>The first active node of that name or path.</summary>
    public static Node? FindNode(string path)
    {
        string[] steps = path.Split('/', 2);
        return ActiveNodes()
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Roots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Every node that is active in its tree.</summary>
    public static IEnumerable<Node> ActiveNodes() => Roots(false).SelectMany(root => root.Tree()).Where(node => node.ActiveInTree);

    private static IEnumerable<Node> Roots(bool includeInactive) =>
        State.All.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.ActiveInTree);
}
