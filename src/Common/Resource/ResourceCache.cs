namespace Common;

/// <summary>The files of the bundle cache. Their names come from the resource server, so none may lead out of it.</summary>
public static class ResourceCache
{
    /// <summary>The full path of a file in the cache; an absolute path inside the cache stays as it is.</summary>
    /// <exception cref="IOException">The path leads out of the cache.</exception>
    public static string PathOf(string path) =>
        Resolve(path) ?? throw new IOException($"The path \"{path}\" is outside the resource cache.");

    /// <summary>The full path of a file that the cache holds, or null.</summary>
    public static string? Find(string path) => Resolve(path) is { } file && File.Exists(file) ? file : null;

    /// <summary>Replaces the file whole, so that a game killed meanwhile leaves the old copy or the new one.</summary>
    public static void Write(string path, byte[] data)
    {
        var file = PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        AtomicFile.Write(file, data);
    }

    private static string? Resolve(string path)
    {
        if (path.Contains('\0'))
        {
            return null;
        }

        var root = Path.GetFullPath(Global.ResCachePath);
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }
}
