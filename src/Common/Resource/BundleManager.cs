namespace Common;

/// <summary>The open bundles by name. It opens a missing one from the cache, with the bundles that it depends on.</summary>
public sealed class BundleManager : Singleton<BundleManager>
{
    /// <summary>Set by the start-up. Until then no bundle depends on another.</summary>
    public ResPackManifest? resPackManifestObject;

    private readonly Dictionary<string, IReadOnlyList<string>> dependenciesCache = [];
    private readonly Dictionary<string, ResPack> bundleCache = [];
    private readonly List<Loading<ResPack>> bundleRequests = [];
    private readonly HashSet<string> loadingBundles = [];
    private readonly Dictionary<string, Action<ResPack?>?> asyncLoadingBundleFinishCallback = [];
    private bool isClearing;

    /// <summary>Registers an open bundle. The first one of a name stays.</summary>
    public void AddBundle(string bundleName, ResPack resPack) => bundleCache.TryAdd(bundleName, resPack);

    /// <summary>Closes a bundle that has turned out to be unusable, so that another copy can take its name.</summary>
    public void UnloadBundle(string bundleName)
    {
        bundleCache.Remove(bundleName, out var pack);
        pack?.Unload(true);
    }

    public bool IsBundleLoaded(string bundleName) => bundleCache.ContainsKey(bundleName);

    /// <summary>Every bundle that this one needs, directly or not.</summary>
    public IReadOnlyList<string> GetResPackDependencies(string bundleName)
    {
        if (!dependenciesCache.TryGetValue(bundleName, out var names) && resPackManifestObject is not null)
        {
            dependenciesCache[bundleName] = names = [.. resPackManifestObject.DependenciesOf(bundleName)];
        }

        return names ?? [];
    }

    public ResPack? GetResPack(string bundleName, bool withDependencies)
    {
        // A bundle that is being opened gives none, which ends a cycle of dependencies.
        if (bundleCache.TryGetValue(bundleName, out var pack) || !loadingBundles.Add(bundleName))
        {
            return pack;
        }

        if (withDependencies)
        {
            OpenDependencies(bundleName);
        }

        pack = ResourceCache.Find(bundleName) is { } file ? ResPack.Open(file) : null;
        loadingBundles.Remove(bundleName);
        return Register(bundleName, pack);
    }

    /// <summary>A routine that opens the bundle, then its dependencies, and then calls back.</summary>
    public IEnumerable<Wait> GetResPackAsync(string bundleName, bool withDependencies, Action<ResPack?>? callback = null)
    {
        if (bundleCache.TryGetValue(bundleName, out var pack))
        {
            callback?.Invoke(pack);
        }
        else if (asyncLoadingBundleFinishCallback.TryAdd(bundleName, callback))
        {
            yield return Wait.For(OpenAsync(bundleName, withDependencies));
        }
        else
        {
            asyncLoadingBundleFinishCallback[bundleName] += callback;
            yield return Wait.Until(() => !asyncLoadingBundleFinishCallback.ContainsKey(bundleName));
        }
    }

    /// <summary>Opens a bundle in the background. It calls back only with a bundle.</summary>
    public void PreloadBundle(string bundleName, Action<ResPack> onLoad)
    {
        if (bundleCache.TryGetValue(bundleName, out var pack))
        {
            onLoad(pack);
        }
        else if (loadingBundles.Add(bundleName))
        {
            OpenDependencies(bundleName);
            Preload(bundleName, onLoad);
        }
    }

    protected override void OnClear()
    {
        isClearing = true;
        bundleRequests.ForEach(request => request.Result?.Unload(false));
        bundleRequests.Clear();
        Assets.OpenPacks.Where(pack => pack.HoldsScenes).ToList().ForEach(pack => pack.Unload(false));
        Assets.UnloadAll(true);
        loadingBundles.Clear();
        bundleCache.Clear();
        dependenciesCache.Clear();
        resPackManifestObject = null;
        isClearing = false;
    }

    private void OpenDependencies(string bundleName)
    {
        foreach (var dependency in GetResPackDependencies(bundleName))
        {
            GetResPack(dependency, true);
        }
    }

    private ResPack? Register(string bundleName, ResPack? pack) => pack is null ? null : bundleCache[bundleName] = pack;

    private IEnumerable<Wait> OpenAsync(string bundleName, bool withDependencies)
    {
        if (ResourceCache.Find(bundleName) is { } file)
        {
            var request = ResPack.OpenAsync(file);
            yield return Wait.Until(() => request.IsDone);
            Register(bundleName, request.Result);
        }

        foreach (var dependency in withDependencies ? GetResPackDependencies(bundleName) : [])
        {
            // In a cycle, the routine of a bundle that is under way may be waiting for this one.
            var isUnderWay = asyncLoadingBundleFinishCallback.ContainsKey(dependency);
            if (!isUnderWay || !GetResPackDependencies(dependency).Contains(bundleName))
            {
                yield return Wait.For(GetResPackAsync(dependency, true));
            }
        }

        asyncLoadingBundleFinishCallback.Remove(bundleName, out var waiting);
        waiting?.Invoke(bundleCache.GetValueOrDefault(bundleName));
    }

    private void Preload(string bundleName, Action<ResPack> onLoad)
    {
        if (ResourceCache.Find(bundleName) is not { } file)
        {
            loadingBundles.Remove(bundleName);
            return;
        }

        var request = ResPack.OpenAsync(file);
        bundleRequests.Add(request);
        request.Completed += _ =>
        {
            if (!isClearing && bundleRequests.Remove(request))
            {
                loadingBundles.Remove(bundleName);
                if (Register(bundleName, request.Result) is { } pack)
                {
                    onLoad(pack);
                }
            }
        };
    }
}
