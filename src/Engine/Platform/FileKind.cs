namespace Engine;

/// <summary>
/// Tells a file from the other things that a path can name. A folder in place of a file of the game's or its server's fails
/// where it is made or removed, and a named pipe blocks whoever opens it for reading, so what stands in place of one is named
/// before anything is opened, made or removed. The base library tells only folders from the rest.
/// </summary>
public static class FileKind
{
    /// <summary>
    /// The runtime's own stat, which it calls for <see cref="File.Exists"/>: unlike the C library's, its record is laid out
    /// alike on every Unix, and it gives the type bits alike too. No public contract keeps it, so without it the kinds are
    /// told as the base library tells them.
    /// </summary>
    public const string Library = "libSystem.Native";

    public const string EntryPoint = "SystemNative_Stat";

    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    private static readonly Lazy<StatCall?> Runtime = new(() => StatCall.Find(Library, EntryPoint));

    /// <summary>Whether the runtime's stat was found, and so whether more than folders are told from files.</summary>
    public static bool TellsAllKinds => Runtime.Value is not null;

    /// <summary>What stands at the path, in words, when that is neither nothing nor a file; a link counts as what it leads to.</summary>
    public static string? Oddity(string path) => Oddity(path, Runtime.Value);

    /// <summary>The words of <see cref="Oddity(string)"/> in the game's own language.</summary>
    public static string InChinese(string oddity) => oddity switch
    {
        "a folder" => "文件夹",
        "a named pipe" => "命名管道",
        "a socket" => "套接字",
        "a device" => "设备",
        "a link that leads nowhere" => "指向不存在之处的链接",
        _ => "别的东西",
    };

    /// <summary>The same, told by that stat; without one, only a folder is told from a file.</summary>
    public static string? Oddity(string path, StatCall? stat)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        if (stat is null)
        {
            return null;
        }

        // The base library takes a link that leads nowhere for a file, which then cannot be opened, nor made in its place.
        return stat.TypeOf(path) switch
        {
            null => new FileInfo(path).LinkTarget is null ? null : "a link that leads nowhere",
            StatCall.Plain => null,
            Pipe => "a named pipe",
            Socket => "a socket",
            CharacterDevice or BlockDevice => "a device",
            _ => "something other than a file",
        };
    }
}
