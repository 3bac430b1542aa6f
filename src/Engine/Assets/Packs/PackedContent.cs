namespace Engine;

/// <summary>Where the build lays the packed content, beside the executable.</summary>
public static class PackedContent
{
    public const string BuiltInFileName = "builtin" + BundleExtension;
    public const string BuiltInPrefix = "BuiltIn/";
    public const string BundleExtension = ".bundle";
    public const string ManifestBundle = "android";
    public const string ResourceFolderName = "resources";

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string BuiltInFile => Path.Combine(Folder, BuiltInFileName);

    /// <summary>What a resource server serves: the version file, the bundles and the loose files.</summary>
    public static string ResourceFolder => Path.Combine(Folder, ResourceFolderName);

    /// <summary>Opens every bundle where it lies, for tests and tools that do without the download. Gives them by name.</summary>
    public static Dictionary<string, ResPack> OpenAll() => Directory.GetFiles(ResourceFolder, "*" + BundleExtension)
        .Order(StringComparer.Ordinal)
        .ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => ResPack.Open(file) ?? throw new InvalidDataException($"The bundle \"{file}\" is damaged."));
}
