/*
 * Packs a single asset into a zip archive in memory.
 */
using System.IO.Compression;
using System.Text;

namespace Common.Tests;

/// <summary>Makes small bundles.</summary>
internal static class TestBundles
{
    public static byte[] With(string assetPath, string text) => With(assetPath, Encoding.UTF8.GetBytes(text));

    public static byte[] With(string assetPath, byte[] content)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this has to end before the
        // bytes are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(assetPath).Open())
        {
            entry.Write(content);
        }

        return bytes.ToArray();
    }
}
