/*
 * Brings a folder in line with a set of relative paths. Write and Copy differ only in how they
 * tell that a file is current and how they write it; Mirror does the rest, first deleting strays,
 * then writing what is missing or different.
 */
namespace Packer;

/// <summary>Makes a folder hold exactly the given files, touching only those that differ.</summary>
internal static class FolderMirror
{
    /// <summary>
    /// Lengths are compared first, which saves reading files that must differ.
    /// </summary>
    public static void Write(IReadOnlyDictionary<string, byte[]> files, string folder) => Mirror(files.Keys, folder,
        (path, target) => target.Length == files[path].Length && File.ReadAllBytes(target.FullName).SequenceEqual(files[path]),
        (path, target) => File.WriteAllBytes(target, files[path]));

    public static void Copy(string from, string to) => Mirror([.. FilesOf(from)], to,
        (path, target) => target.LastWriteTimeUtc == File.GetLastWriteTimeUtc(Path.Combine(from, path)),
        (path, target) =>
        {
            File.Copy(Path.Combine(from, path), target, overwrite: true);
            // The copied time is what marks the file as current on the next run.
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(Path.Combine(from, path)));
        });

    private static void Mirror(
        IEnumerable<string> paths, string folder, Func<string, FileInfo, bool> isCurrent, Action<string, string> write)
    {
        Directory.CreateDirectory(folder);
        // Strays go first, so an old file "a" cannot block a new "a/b". Emptied folders stay.
        foreach (var stray in FilesOf(folder).Except(paths).ToList())
        {
            File.Delete(Path.Combine(folder, stray));
        }

        foreach (var path in paths)
        {
            var target = new FileInfo(Path.Combine(folder, path));
            if (!target.Exists || !isCurrent(path, target))
            {
                target.Directory!.Create();
                write(path, target.FullName);
            }
        }
    }

    /// <summary>
    /// Uses forward slashes on every system, so that the paths match the given keys.
    /// </summary>
    private static IEnumerable<string> FilesOf(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
}
