using System.Security.Cryptography;
using System.Text;

namespace Packer;

/// <summary>Short texts that change whenever what they were taken from does.</summary>
internal static class Fingerprint
{
    public static string Of(IEnumerable<string> parts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))));

    /// <summary>Of the names, sizes and dates of a folder's files, which are not read.</summary>
    public static string OfFileDates(string folder, string pattern) => Of(
        new DirectoryInfo(folder).EnumerateFiles(pattern, SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal));

    /// <summary>Of the text of a file, or of every file in a folder.</summary>
    public static string OfText(string path) => Of(
        (Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path])
            .Where(File.Exists)
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText));
}
