using System.Diagnostics;

namespace Testing;

/// <summary>
/// A file or folder that nobody may change until this is disposed, not even root: root passes over mode bits, so there it is
/// made immutable instead, which ext4 and tmpfs allow.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;

    private Unwritable(string path)
    {
        this.path = path;
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
            return;
        }

        mode = File.GetUnixFileMode(path);
        if (Environment.UserName == "root")
        {
            Attribute("+i");
        }
        else
        {
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public static Unwritable Make(string path) => new(path);

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
        }
        else if (Environment.UserName == "root")
        {
            Attribute("-i");
        }
        else
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private void Attribute(string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        var said = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {path} failed: {said}");
        }
    }
}
