using System.IO.Compression;

namespace Engine;

/// <summary>A set of open packs whose assets can refer to each other. The game has one, and the packer another.</summary>
public sealed class AssetStore
{
    private readonly List<ResPack> packs = [];

    public AssetStore(string? builtInFile = null) =>
        BuiltIn = builtInFile is not null && ReadFile(builtInFile) is { } bytes ? Unzip(bytes) : null;

    /// <summary>Raised for each authored object as it is read, with the file and line that it came from.</summary>
    public event Action<object, string, int>? ObjectRead;

    public IReadOnlyList<ResPack> Packs => packs;

    public ResPack? BuiltIn { get; }

    internal IEnumerable<ResPack> AllPacks => BuiltIn is null ? packs : packs.Append(BuiltIn);

    /// <summary>Null when the file is missing or no pack. It is read whole, so it can be replaced afterwards.</summary>
    public ResPack? Open(string file) => ReadFile(file) is { } bytes ? Open(bytes) : null;

    public ResPack? Open(byte[] bytes) => Unzip(bytes) is { } pack ? Keep(pack) : null;

    /// <summary>Opens compiled assets that are in no archive.</summary>
    public ResPack Open(IEnumerable<KeyValuePair<string, byte[]>> assets) =>
        Keep(new ResPack(this, assets.ToDictionary(asset => asset.Key, asset => (Func<byte[]>)(() => asset.Value))));

    public object? Load(string assetPath, Type type) =>
        AllPacks.FirstOrDefault(pack => pack.Contains(assetPath))?.Load(assetPath, type);

    internal void Close(ResPack pack) => packs.Remove(pack);

    internal void Announce(object read, string file, int line) => ObjectRead?.Invoke(read, file, line);

    private static byte[]? ReadFile(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] Extract(ZipArchiveEntry entry)
    {
        using Stream stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private ResPack? Unzip(byte[] bytes)
    {
        try
        {
            Dictionary<string, Func<byte[]>> entries = [];
            foreach (ZipArchiveEntry entry in new ZipArchive(new MemoryStream(bytes)).Entries)
            {
                entries[entry.FullName] = () => Extract(entry);
            }

            return new ResPack(this, entries);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private ResPack Keep(ResPack pack)
    {
        packs.Add(pack);
        return pack;
    }
}
