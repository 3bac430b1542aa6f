namespace Packer;

/// <summary>The folders of the content and how one file names another. Every path here has forward slashes.</summary>
public static class ContentPaths
{
    /// <summary>Goes into bundles.</summary>
    public const string Bundled = "Assets/";

    /// <summary>Ships with the executable.</summary>
    public const string BuiltIn = PackedContent.BuiltInPrefix;

    /// <summary>Lies beside the bundles on the resource server, a file each.</summary>
    public const string Loose = "Loose/";

    /// <summary>What a leading slash stands for.</summary>
    public const string GameResources = "Assets/GameRes/";

    public static bool IsRooted(string path) => path.StartsWith(Bundled) || path.StartsWith(BuiltIn) || path.StartsWith(Loose);

    /// <summary>Whether a text is the whole path of a bundled asset, and not a folder or the start of a name.</summary>
    public static bool IsAssetPath(string text) => text.StartsWith(Bundled) && Path.HasExtension(text);

    /// <summary>A file whose name begins with an underscore is only used by others and becomes no asset itself.</summary>
    public static bool IsFragment(string path) => Path.GetFileName(path).StartsWith('_');

    public static string FolderOf(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];

    /// <summary>The path that a value names, relative to its own file; the extension is added where it has none.</summary>
    public static string Resolve(Yaml written, string extension = "") => Resolve(written.AsText(), written.At, extension);

    public static string Resolve(string written, Location at, string extension = "")
    {
        var path = IsRooted(written) ? written
            : written.StartsWith('/') ? GameResources + written
            : $"{FolderOf(at.File)}/{written}";
        var steps = new List<string>();
        foreach (var step in path.Split('/').Where(step => step is not ("" or ".")))
        {
            if (step != "..")
            {
                steps.Add(step);
            }
            else
            {
                steps.RemoveAt(steps.Count > 0 ? steps.Count - 1 : throw at.Error($"'{written}' leaves the content folder"));
            }
        }

        return string.Join('/', steps) + (Path.HasExtension(path) ? "" : extension);
    }

    /// <summary>The tail of the reason for a path that leads nowhere: a file of that name elsewhere, or a near one.</summary>
    public static string Hint(string path, IEnumerable<string> known)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return known.Where(other => Path.GetFileNameWithoutExtension(other) == name).Min(StringComparer.Ordinal) is { } namesake
            ? $"; did you mean '{namesake}'?"
            : Spelling.Hint(Path.GetFileName(path),
                known.Where(other => FolderOf(other) == FolderOf(path)).Select(other => Path.GetFileName(other)));
    }
}
