using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Packer;

/// <summary>The source files, each read and parsed at most once. Paths are case-sensitive on every system.</summary>
public sealed class SourceTree
{
    private readonly SortedDictionary<string, Lazy<byte[]>> files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Yaml>> parsed = new();
    private readonly ConcurrentDictionary<string, string> hashes = new();

    /// <summary>Every path, in ordinal order.</summary>
    public IEnumerable<string> Paths => files.Keys;

    public static SourceTree FromFolder(string folder)
    {
        var tree = new SourceTree();
        foreach (var file in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            tree.files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = new(() => File.ReadAllBytes(file));
        }

        return tree;
    }

    /// <summary>Adds or replaces a file that exists only in memory.</summary>
    public SourceTree With(string path, string text)
    {
        files[path] = new(Encoding.UTF8.GetBytes(text));
        parsed.TryRemove(path, out _);
        hashes.TryRemove(path, out _);
        return this;
    }

    public bool Has(string path) => files.ContainsKey(path);

    public IEnumerable<string> Under(string folder) => Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal));

    public byte[] ReadBytes(string path) => files[path].Value;

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path)).TrimStart('\uFEFF');

    public Yaml ReadYaml(string path) => parsed.GetOrAdd(path, _ => new(() => Yaml.Parse(ReadText(path), path))).Value;

    /// <summary>A fingerprint of the file's bytes; empty when there is no such file.</summary>
    public string HashOf(string path) =>
        hashes.GetOrAdd(path, _ => Has(path) ? Convert.ToHexString(SHA256.HashData(ReadBytes(path))) : "");
}
