namespace Engine;

/// <summary>The assets of the running game: those of its open packs, and the built-in ones.</summary>
public static class Assets
{
    public static IReadOnlyList<ResPack> OpenPacks => Store.Packs;

    public static AssetStore Store => GameLoop.Service<RunAssets>().Store;

    /// <summary>The asset from whichever open pack holds it, or null. A template is loaded as a <see cref="Node"/>.</summary>
    public static T? Load<T>(string assetPath) where T : class => (T?)Store.Load(assetPath, typeof(T));

    /// <summary>A built-in asset by its path without the extension, or null.</summary>
    public static T? LoadBuiltIn<T>(string path) where T : class => Store.BuiltIn is { } pack
        ? pack.Paths.Where(entry => IsNamed(entry, path)).Select(pack.Load<T>).FirstOrDefault(asset => asset is not null)
        : null;

    public static Loading<T> LoadBuiltInAsync<T>(string path) where T : class => new(() => LoadBuiltIn<T>(path));

    /// <summary>Closes every pack but the built-in one: see <see cref="ResPack.Unload"/>.</summary>
    public static void UnloadAll(bool alsoAssets)
    {
        foreach (ResPack pack in OpenPacks.ToArray())
        {
            pack.Unload(alsoAssets);
        }
    }

    /// <summary>Leaves to the garbage collector every loaded asset that nothing else refers to.</summary>
    public static void UnloadUnused()
    {
        foreach (ResPack pack in Store.AllPacks)
        {
            pack.LetGo();
        }
    }

    internal static Node? LoadScene(string name) => Store.AllPacks
        .SelectMany(pack => pack.Paths.Where(path => Path.GetFileName(path) == name + AssetFormats.Scene).Select(pack.Load<Node>))
        .FirstOrDefault();

    private static bool IsNamed(string entry, string path)
    {
        ReadOnlySpan<char> name =
            entry.AsSpan(entry.StartsWith(PackedContent.BuiltInPrefix) ? PackedContent.BuiltInPrefix.Length : 0);
        return name[..^Path.GetExtension(name).Length].SequenceEqual(path);
    }

    private sealed class RunAssets : LoopService
    {
        public AssetStore Store { get; } = new(PackedContent.BuiltInFile);
    }
}
