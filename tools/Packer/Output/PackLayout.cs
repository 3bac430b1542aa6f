/*
 * Arranges compiled assets into the files to be written, as a map from path to bytes. ToFiles
 * groups the bundled assets by plan, archives each group, adds a manifest of dependencies and a
 * version list, and puts the loose files beside them. The built-in archive is made separately from
 * whatever its own assets lead to. Reachable does the walking for both that archive and the
 * manifest, and sorting by ordinal names keeps the order of the output stable.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Packer;

/// <summary>Lays compiled content out as files: the built-in bundle, and all that the resource server serves.</summary>
public sealed class PackLayout(ContentSet content)
{
    /// <summary>
    /// The order counts: BundleOf takes the first plan that serves a path and throws if there is
    /// none.
    /// </summary>
    private readonly IReadOnlyList<BundlePlan> plans = content.Bundles;

    public Dictionary<string, byte[]> ToFiles()
    {
        var served = Under(ContentPaths.Bundled).ToLookup(asset => BundleOf(asset.Path));
        var bundles = served.AsParallel().Select(assets => (Name: assets.Key, Bytes: Archive(assets))).ToList();
        bundles.Add((PackedContent.ManifestBundle, BundleArchive.Write([(ResPackManifest.AssetName, Manifest(served))])));
        // The parallel query returns bundles in no fixed order, so they are sorted before the
        // version file lists them.
        bundles.Sort((first, second) => string.CompareOrdinal(first.Name, second.Name));

        var resources = bundles.Select(bundle => (Path: bundle.Name + PackedContent.BundleExtension, bundle.Bytes))
            .Concat(Under(ContentPaths.Loose).Select(asset => (Path: asset.Path[ContentPaths.Loose.Length..], asset.Bytes)))
            .Append((Path: "version.txt", Bytes: VersionFile(bundles)));
        // Two resources with the same path make this throw instead of one replacing the other.
        var files = resources.ToDictionary(file => $"{PackedContent.ResourceFolderName}/{file.Path}", file => file.Bytes);
        files[PackedContent.BuiltInFileName] = Archive(BuiltInAssets());
        return files;
    }

    private static byte[] Archive(IEnumerable<PackedAsset> assets) =>
        BundleArchive.Write(assets.Select(asset => (asset.Path, asset.Bytes)));

    /// <summary>
    /// Hash and size are taken from the finished archives, so this must run after all bundles, the
    /// manifest's included, are made.
    /// </summary>
    private static byte[] VersionFile(IEnumerable<(string Name, byte[] Bytes)> bundles) => JsonSerializer.SerializeToUtf8Bytes(new
    {
        BuildTime = BundleArchive.FixedTime.ToString("u"),
        FileInfoList = bundles.Select(bundle => new
        {
            file = bundle.Name + PackedContent.BundleExtension,
            name = bundle.Name,
            md5 = Convert.ToHexStringLower(MD5.HashData(bundle.Bytes)),
            size = bundle.Bytes.LongLength,
            preload = 0,
            startUpDownload = true,
        }),
    });

    /// <summary>
    /// A reference dropped here neither brings an asset into the built-in archive nor makes one
    /// bundle depend on another.
    /// </summary>
    private static IEnumerable<string> LoadedWith(PackedAsset asset) =>
        asset.References.Where(reference => reference.WantedType != "").Select(reference => reference.Path);

    private static SortedSet<string> Reachable(IEnumerable<string> starts, Func<string, IEnumerable<string>> next)
    {
        var found = new SortedSet<string>(starts, StringComparer.Ordinal);
        var open = new Queue<string>(found);
        while (open.TryDequeue(out var current))
        {
            // Add is true only for a new name, so each is queued once and circles such as a to b
            // to a come to an end.
            foreach (var other in next(current).Where(found.Add))
            {
                open.Enqueue(other);
            }
        }

        return found;
    }

    private IEnumerable<PackedAsset> Under(string folder) => content.Assets.Values.Where(asset => asset.Path.StartsWith(folder));

    private string BundleOf(string assetPath) => plans.First(plan => plan.Serves(assetPath)).Name;

    /// <summary>The first scene shows before any bundle has arrived, so it takes along a copy of all that it uses.</summary>
    private IEnumerable<PackedAsset> BuiltInAssets() =>
        Reachable(Under(ContentPaths.BuiltIn).Select(asset => asset.Path), path => LoadedWith(content.Assets[path]))
            .Select(path => content.Assets[path]);

    private byte[] Manifest(ILookup<string, PackedAsset> served)
    {
        // Paths outside the bundled folder are skipped, since they belong to no bundle.
        var direct = served.ToDictionary(bundle => bundle.Key, bundle =>
            bundle.SelectMany(LoadedWith).Where(path => path.StartsWith(ContentPaths.Bundled)).Select(BundleOf).ToHashSet());
        var all = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var name in direct.Keys)
        {
            // Lists indirect needs too: if a needs b and b needs c, a gets b and c. The bundle
            // itself is taken out because Reachable includes its starts.
            all[name] = [.. Reachable([name], other => direct[other]).Where(other => other != name)];
        }

        return JsonSerializer.SerializeToUtf8Bytes(all);
    }
}
