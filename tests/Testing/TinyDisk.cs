using System.Diagnostics;

namespace Testing;

/// <summary>
/// A small disk of its own, mounted in memory over an empty folder, that a test fills to the last byte and empties again, as
/// a user's disk runs full and has room once more. Only root on Linux may mount one.
/// </summary>
public sealed class TinyDisk : IDisposable
{
    private const string FillerName = "filler";

    private readonly TempFolder folder = new();

    private TinyDisk(int kibibytes)
    {
        try
        {
            Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", folder.Path);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    private static readonly Lazy<string?> FoundObstacle = new(Try);

    /// <summary>Why no disk can be mounted here, or null.</summary>
    public static string? Obstacle => FoundObstacle.Value;

    public string Path => folder.Path;

    public string this[string name] => folder[name];

    public static TinyDisk Mount(int kibibytes) => new(kibibytes);

    /// <summary>Takes every byte that is left, but for those it is told to leave.</summary>
    public void Fill(int leaving = 0)
    {
        using var filler = new FileStream(this[FillerName], FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }

        filler.SetLength(Math.Max(0, filler.Length - leaving));
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(this[FillerName]);

    public void Dispose()
    {
        Run("umount", "--lazy", folder.Path);
        folder.Dispose();
    }

    private static string? Try()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "Only root on Linux mounts a tiny disk.";
        }

        try
        {
            new TinyDisk(kibibytes: 64).Dispose();
            return null;
        }
        catch (Exception failure) when (failure is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"This machine mounts no tiny disk: {failure.Message}";
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed: {said}");
        }
    }
}
