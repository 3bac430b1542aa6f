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

    /// <summary>
    /// Runs, one a letter, oldest first; a refused run, one that played nothing, is marked "!", and logs its letter after the
    /// refusal. One that was played after all, past its refusal, is marked "!+"; one killed as it stood refused, "!x".
    /// </summary>
    [Theory]
    [InlineData("A B! C!", "C! A")]
    [InlineData("A B! C! D", "D A")]
    [InlineData("A B! C D! E", "E C A")]
    [InlineData("A B C D E F G H", "H G F E D C")]
    [InlineData("A B C D E F G H!", "H! G F E D C")]
    [InlineData("A B!x C!x", "C!x A")]
    [InlineData("A B!+ C!x D", "D B!+ A")]
    public void TheLogsOfTheLastFewRunsAreKeptAndARefusedRunPushesOutNone(string runs, string kept)
    {
        using var folder = new TempFolder();
        var path = folder["game.log"];
        foreach (var run in runs.Split())
        {
            var log = new LogFile(path);
            if (run.Contains('!'))
            {
                log.EndWithoutPlay();
            }

            Log.Info($"run {run}");
            if (run.EndsWith('+'))
            {
                log.GoOnWithPlay();
            }

            // A kill leaves the file as it stands, whatever its writer would have added as it closed.
            var left = run.EndsWith('x') ? File.ReadAllBytes(path) : null;
            log.Dispose();
            if (left is not null)
            {
                File.WriteAllBytes(path, left);
            }
        }

        var files = Enumerable.Range(0, LogFile.KeptRuns + 2).Select(age => age == 0 ? path : FileTurnover.Aged(path, age));
        Assert.Equal(kept, string.Join(' ', files.Where(File.Exists).Select(Run)));
    }

    /// <summary>The log of the run before is always kept; older ones go once those kept together pass 32 MB.</summary>
    [Fact]
    public void TheOldLogsKeptStayWithinTheirRoom()
    {
        const int Mebibyte = 1 << 20;
        using var folder = new TempFolder();
        var path = folder["game.log"];
        var aged = Enumerable.Range(1, LogFile.KeptRuns).Select(age => FileTurnover.Aged(path, age));
        List<string> kept = [];
        foreach (var mebibytes in (int[])[20, 10, 5, 33])
        {
            File.WriteAllText(path, new string('x', (mebibytes * Mebibyte) - 1) + "\n");
            new LogFile(path).Dispose();
            kept.Add(string.Join(' ', aged.Where(File.Exists).Select(file => new FileInfo(file).Length / Mebibyte)));
        }

        Assert.Equal(["20", "10 20", "5 10", "33"], kept);
    }

    private static string Run(string log) => File.ReadLines(log).First(line => line.Contains("] run ")).Split("] run ")[1];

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
