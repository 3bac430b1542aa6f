namespace Engine;

/// <summary>An open bundle of assets. Each asset is decoded when it is first asked for, and shared from then on.</summary>
public sealed class ResPack
{
    private readonly Dictionary<string, Func<byte[]>> entries;
    private readonly Dictionary<string, WeakReference> loaded = [];
    private readonly HashSet<object> held = [];

    internal ResPack(AssetStore store, Dictionary<string, Func<byte[]>> entries) => (Store, this.entries) = (store, entries);

    /// <summary>The asset paths; none once the pack is unloaded.</summary>
    public IReadOnlyCollection<string> Paths => entries.Keys;

    public bool HoldsScenes => Paths.Any(path => path.EndsWith(AssetFormats.Scene));

    internal AssetStore Store { get; }

    /// <summary>Null when the file is missing or damaged.</summary>
    public static ResPack? Open(string file) => Assets.Store.Open(file);

    public static ResPack? Open(byte[] bytes) => Assets.Store.Open(bytes);

    public static Loading<ResPack> OpenAsync(string file) => new(() => Open(file));

    public bool Contains(string assetPath) => entries.ContainsKey(assetPath);

    /// <summary>Null when there is no such asset, or it is no <typeparamref name="T"/>.</summary>
    public T? Load<T>(string assetPath) where T : class => (T?)Load(assetPath, typeof(T));

    public Loading<T> LoadAsync<T>(string assetPath) where T : class => new(() => Load<T>(assetPath));

    /// <summary>Closes the pack. With <paramref name="alsoAssets"/>, the templates loaded from it cease to exist.</summary>
    public void Unload(bool alsoAssets)
    {
        foreach (WeakReference asset in loaded.Values.Where(_ => alsoAssets))
        {
            (asset.Target as Node)?.DestroyNow();
        }

        entries.Clear();
        loaded.Clear();
        held.Clear();
        Store.Close(this);
    }

    internal object? Load(string assetPath, Type type)
    {
        if ((loaded.GetValueOrDefault(assetPath)?.Target ?? Decode(assetPath)) is not { } asset)
        {
            return null;
        }

        held.Add(asset);
        return AssetFormats.View(asset, type);
    }

    /// <summary>An asset that one of this pack refers to. Its own copy goes first: built-in assets outlive the rest.</summary>
    internal object? Resolve(string assetPath, Type type) =>
        Contains(assetPath) ? Load(assetPath, type) : Store.Load(assetPath, type);

    /// <summary>Called before an asset is complete too, so that assets can refer to each other in a circle.</summary>
    internal void Remember(string assetPath, object asset) => loaded[assetPath] = new WeakReference(asset);

    internal void LetGo() => held.Clear();

    private object? Decode(string assetPath)
    {
        if (!entries.TryGetValue(assetPath, out Func<byte[]>? read))
        {
            return null;
        }

        try
        {
            object asset = AssetFormats.Decode(new PackEntry(this, assetPath, read()));
            (asset as Asset)?.Path = assetPath;
            Remember(assetPath, asset);
            return asset;
        }
        catch
        {
            loaded.Remove(assetPath);
            throw;
        }
    }
}

/// <summary>The bytes of an asset, and where they came from.</summary>
internal sealed record PackEntry(ResPack Pack, string Path, byte[] Bytes);
