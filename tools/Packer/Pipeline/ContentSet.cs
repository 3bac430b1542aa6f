namespace Packer;

/// <summary>Everything compiled so far in one run of the packer, as the steps and checks see it.</summary>
public sealed class ContentSet(SourceTree sources)
{
    private readonly SortedDictionary<string, PackedAsset> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, object> shared = [];
    private readonly HashSet<string> failedSources = [];

    public SourceTree Sources { get; } = sources;

    /// <summary>The repository's folder; null for content that exists only in memory.</summary>
    public string? Repository { get; init; }

    public ErrorLog Errors { get; } = new();

    /// <summary>The assets by path, in ordinal order.</summary>
    public IReadOnlyDictionary<string, PackedAsset> Assets => assets;

    /// <summary>Every asset path that a source file names, also one that did not compile.</summary>
    public List<AssetReference> References { get; } = [];

    /// <summary>The rows of the design table of bundles, in the order that it must keep.</summary>
    public IReadOnlyList<BundlePlan> Bundles => BundlePlan.For(assets.Keys);

    public void Add(PackedAsset asset)
    {
        if (!assets.TryAdd(asset.Path, asset))
        {
            Errors.Add(new Location(asset.Source), $"'{asset.Path}' is also made from {assets[asset.Path].Source}");
        }
    }

    public void Add(string assetPath, byte[] bytes) => Add(new PackedAsset(assetPath, bytes, assetPath, []));

    /// <summary>Whether the asset exists; reports it at the given place when it does not.</summary>
    public bool RequireAsset(string assetPath, Location namedAt)
    {
        if (assets.ContainsKey(assetPath))
        {
            return true;
        }

        // A source that did not compile has its own error, which those who name its asset need not repeat.
        if (!failedSources.Contains(Path.ChangeExtension(assetPath, null)))
        {
            Errors.Add(namedAt, $"no asset '{assetPath}'{ContentPaths.Hint(assetPath, assets.Keys)}");
        }

        return false;
    }

    /// <summary>Leaves a step's result, such as the compiled tables, for the checks.</summary>
    public void Share<T>(T result) where T : class => shared[typeof(T)] = result;

    /// <summary>What a step has shared; null when it failed before it could.</summary>
    public T? Shared<T>() where T : class => shared.GetValueOrDefault(typeof(T)) as T;

    internal void Add(Compilation compilation)
    {
        References.AddRange(compilation.References);
        if (!compilation.Errors.IsEmpty)
        {
            Errors.AddRange(compilation.Errors.All);
            failedSources.Add(Path.ChangeExtension(compilation.Path, null));
            return;
        }

        foreach (var (path, bytes) in compilation.Outputs)
        {
            Add(new PackedAsset(path, bytes, compilation.Path, compilation.References));
        }
    }
}
