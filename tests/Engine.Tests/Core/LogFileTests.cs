using System.Text;

namespace Engine.Tests;

public class LogFileTests
{
    [TinyDiskFact]
    public void TheLogGoesOnInItsFileOnceAFullDiskHasRoomAgain()
    {
        using var disk = TinyDisk.Mount(kibibytes: 64);
        var path = disk["game.log"];
        using (new LogFile(path))
        {
            Log.Info("before the disk ran full");
            disk.Fill();
            Log.Info("while full " + new string('x', 8192));
            Log.Info("while full, again " + new string('x', 8192));
            disk.Free();
            Log.Info("once there is room");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Info] before the disk ran full", lines[0]);
        Assert.Equal(
            ["2 lines of the log left out while its file could not be written.", "[Info] once there is room"],
            lines[^2..].Select(line => line[(line.IndexOf(' ') + 1)..]));
    }

    /// <summary>A console on a full disk, as a server's output may be, costs neither the caller nor the file a line.</summary>
    [Fact]
    public void AConsoleThatCannotBeWrittenLeavesOutOnlyItsOwnCopy()
    {
        using var folder = new TempFolder();
        var (path, console) = (folder["game.log"], Console.Error);
        Console.SetError(new FullWriter());
        try
        {
            using (new LogFile(path))
            {
                Log.Warning("while the console is full");
            }
        }
        finally
        {
            Console.SetError(console);
        }

        Assert.Contains(File.ReadAllLines(path), line => line.EndsWith("[Warning] while the console is full"));
    }

    private sealed class FullWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }

    private sealed class TinyDiskFactAttribute : FactAttribute
    {
        public TinyDiskFactAttribute() => Skip = TinyDisk.Obstacle;
    }
}
