namespace Common;

/// <summary>
/// Loads assets by path, from the bundle that serves the path's directory or else from the built-in resources.
/// A missing asset is no error here: the result is null.
/// </summary>
public sealed partial class ResourceManager : Singleton<ResourceManager>
{
    private readonly Dictionary<string, Mesh?> meshCache = [];

    /// <summary>The first <c>Bundle</c> row with an entry that the directory starts with.</summary>
    public Bundle? GetBundleByPath(string assetPath) => RowServing(assetPath);

    public T? LoadWithAssetPath<T>(string? assetPath)
        where T : class
    {
        if (string.IsNullOrEmpty(assetPath))
        {
            return null;
        }

        var pack = RowOf(assetPath) is { } row ? BundleManager.Instance.GetResPack(row.name, true) : null;
        return pack?.Load<T>(assetPath) ?? Assets.LoadBuiltIn<T>(Util.GetFilePathWithoutExtension(assetPath));
    }

    /// <summary>A routine that does what <see cref="LoadWithAssetPath"/> does, without blocking.</summary>
    public IEnumerable<Wait> LoadWithAssetPathAsync<T>(string? assetPath, Action<T?>? callback)
        where T : class
    {
        if (string.IsNullOrEmpty(assetPath))
        {
            callback?.Invoke(null);
            yield break;
        }

        ResPack? pack = null;
        if (RowOf(assetPath) is { } row)
        {
            yield return Wait.For(BundleManager.Instance.GetResPackAsync(row.name, true, opened => pack = opened));
        }

        var loading = pack?.LoadAsync<T>(assetPath);
        yield return Wait.Until(() => loading is not { IsDone: false });
        if (loading?.Result is null)
        {
            loading = Assets.LoadBuiltInAsync<T>(Util.GetFilePathWithoutExtension(assetPath));
            yield return Wait.Until(() => loading.IsDone);
        }

        callback?.Invoke(loading.Result);
    }

    /// <summary>A new copy of a template, under the parent or at the top of the scene. It belongs to the caller.</summary>
    public Node? LoadSceneNode(string? assetPath, Node? parent = null) => LoadWithAssetPath<Node>(assetPath)?.Clone(parent);

    public IEnumerable<Wait> LoadSceneNodeAsync(string? assetPath, Action<Node?>? callback) =>
        LoadWithAssetPathAsync<Node>(assetPath, template => callback?.Invoke(template?.Clone()));

    public Sprite? LoadSprite(string? assetPath) => LoadWithAssetPath<Sprite>(assetPath);

    /// <summary>Loads each path once, and remembers a miss too.</summary>
    public Mesh? LoadMeshCache(string assetPath) =>
        meshCache.TryGetValue(assetPath, out var mesh) ? mesh : meshCache[assetPath] = LoadWithAssetPath<Mesh>(assetPath);

    private static Bundle? RowOf(string assetPath) => RowServing(assetPath.AsSpan(0, Math.Max(assetPath.LastIndexOf('/'), 0)));

    private static Bundle? RowServing(ReadOnlySpan<char> directory)
    {
        foreach (var row in Configs.Bundle.list)
        {
            foreach (var prefix in row.dirList)
            {
                if (directory.StartsWith(prefix))
                {
                    return row;
                }
            }
        }

        return null;
    }
}
