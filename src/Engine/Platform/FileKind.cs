using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Tells a file from the other things that a path can name. A folder in place of a file of the game's or its server's fails
/// where it is made or removed, and a named pipe blocks whoever opens it for reading, so what stands in place of one is named
/// before anything is opened, made or removed. The base library tells only folders from the rest.
/// </summary>
public static class FileKind
{
    private const int TypeBits = 0xF000;
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Plain = 0x8000;
    private const int Socket = 0xC000;

    /// <summary>What stands at the path, in words, when that is neither nothing nor a file; a link counts as what it leads to.</summary>
    public static string? Oddity(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        // The base library takes a link that leads nowhere for a file, which then cannot be opened, nor made in its place.
        if (Stat(path, out var status) != 0)
        {
            return new FileInfo(path).LinkTarget is null ? null : "a link that leads nowhere";
        }

        return (status.Mode & TypeBits) switch
        {
            Plain => null,
            Pipe => "a named pipe",
            Socket => "a socket",
            CharacterDevice or BlockDevice => "a device",
            _ => "something other than a file",
        };
    }

    /// <summary>
    /// The runtime's own stat, which it calls for <see cref="File.Exists"/>: unlike the C library's, its record is laid out
    /// alike on every Unix, and it gives the type bits alike too.
    /// </summary>
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    /// <summary>The start of the runtime's record of a file, with room for the rest.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }
}
