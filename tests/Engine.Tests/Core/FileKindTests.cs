using System.Diagnostics;

namespace Engine.Tests;

public class FileKindTests
{
    /// <summary>What stands at the path, and its words from the runtime's stat, and without one, as the base library tells it.</summary>
    public static TheoryData<string, string?, string?> Kinds => new()
    {
        { "nothing", null, null },
        { "a file", null, null },
        { "a folder", "a folder", "a folder" },
        { "a named pipe", "a named pipe", null },
        { "a link that leads nowhere", "a link that leads nowhere", null },
    };

    /// <summary>
    /// The call to the runtime's stat, which no public contract keeps, is pinned here: another name or record would tell a pipe
    /// from a file no more. A stat that is missing, or reads another record (the C library's own), is not taken, and the start
    /// goes on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindIsToldByTheRuntimesStatAndWithoutItAsTheBaseLibraryTellsIt(string kind, string? told, string? without)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var path = folder["it"];
        Make(path, kind);

        Assert.True(FileKind.TellsAllKinds);
        Assert.Equal(told, FileKind.Oddity(path));
        foreach (var (library, entryPoint) in Others)
        {
            var stat = StatCall.Find(library, entryPoint);
            Assert.Null(stat);
            Assert.Equal(without, FileKind.Oddity(path, stat));
        }
    }

    /// <summary>Stats that are not taken: a name that the runtime's library lacks, the C library's, a library that is missing.</summary>
    private static readonly (string Library, string EntryPoint)[] Others =
        [(FileKind.Library, "SystemNative_Gone"), ("libc.so.6", "stat"), ("libnone", "stat")];

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "a file":
                File.WriteAllText(path, "x");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a link that leads nowhere":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
        }
    }
}
