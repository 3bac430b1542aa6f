using System.IO.Compression;

namespace Packer;

/// <summary>Writes a bundle: a zip archive whose bytes depend on nothing but its entries.</summary>
public static class BundleArchive
{
    /// <summary>Stands wherever a format wants the time of packing.</summary>
    public static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly string[] Incompressible = [".png", ".wav"];

    public static byte[] Write(IEnumerable<(string Path, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in entries.OrderBy(entry => entry.Path, StringComparer.Ordinal))
            {
                var stored = Incompressible.Contains(Path.GetExtension(path));
                var entry = archive.CreateEntry(path, stored ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
