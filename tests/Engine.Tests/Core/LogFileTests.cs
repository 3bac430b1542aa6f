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

    private sealed class TinyDiskFactAttribute : FactAttribute
    {
        public TinyDiskFactAttribute() => Skip = TinyDisk.Obstacle;
    }
}
