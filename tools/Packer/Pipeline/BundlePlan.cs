namespace Packer;

/// <summary>A bundle and the asset folder that it serves: one row of the design table of bundles.</summary>
public sealed record BundlePlan(string Name, string Folder)
{
    public const string ConfigName = "config";
    public const string ConfigFolder = "Assets/Config";

    private const string InterfaceFolder = "Assets/GameRes/UI/";

    /// <summary>
    /// The bundles for the given asset paths. The game takes the first row whose folder is a prefix of an asset's, letter by
    /// letter, so "Sounds2" has to stand before "Sounds" and a folder before the one it lies in.
    /// </summary>
    public static IReadOnlyList<BundlePlan> For(IEnumerable<string> assetPaths) =>
    [
        .. assetPaths.Where(path => path.StartsWith(ContentPaths.Bundled))
            .Select(FolderServing)
            .Append(ConfigFolder)
            .Distinct()
            .OrderDescending(StringComparer.Ordinal)
            .Select(folder => new BundlePlan(folder == ConfigFolder ? ConfigName : NameOf(folder), folder)),
    ];

    public bool Serves(string assetPath) => ContentPaths.FolderOf(assetPath).StartsWith(Folder, StringComparison.Ordinal);

    private static string FolderServing(string path)
    {
        var depth = path.StartsWith(InterfaceFolder) ? 4 : path.StartsWith(ContentPaths.GameResources) ? 3 : 2;
        return string.Join('/', ContentPaths.FolderOf(path).Split('/').Take(depth));
    }

    private static string NameOf(string folder) => folder.Replace('/', '_').ToLowerInvariant();
}
