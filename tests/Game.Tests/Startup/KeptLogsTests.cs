using System.Diagnostics;
using Desktop;

namespace Game.Tests;

/// <summary>The real executable keeps the logs of the last few starts, and a refused start pushes out none of the play.</summary>
public class KeptLogsTests
{
    private const string SentByTheWorld = "role_finishloading";
    private const string Refused = "The game's server cannot start: ";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The refused starts end as the player quits, or as the process is killed while the refusal is shown.</summary>
    [WindowTheory]
    [InlineData("quit")]
    [InlineData("killed")]
    public void TwoRefusedStartsAfterAPlayedOneKeepItsLogAndItsEvents(string end)
    {
        using var data = new TempFolder();
        PlayIntoTheWorld(data.Path);
        var played = File.ReadAllText(data["game.log"]);
        var events = File.ReadAllText(data[AnalyticsFile.FileName]);
        var user = File.ReadAllText(data[UserFile.FileName]);

        // A missing user beside a save that holds a role stops the game's own server, each time.
        File.Delete(data[UserFile.FileName]);
        Action<string> refused = end == "killed" ? KilledWhileRefused : dataFolder => CommandLineTests.ShownRefusal(dataFolder);
        refused(data.Path);
        refused(data.Path);

        var kept = Directory.GetFiles(data.Path, "game*").Order().ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
        Assert.Contains(played, kept.Values);
        Assert.Equal(["game.1.log", "game.log"], kept.Keys);
        Assert.Contains(Refused, kept["game.log"]);
        Assert.Equal(events, File.ReadAllText(data[AnalyticsFile.FileName]));

        // The next start that plays writes over the refusal's log, and the play before it stays.
        File.WriteAllText(data[UserFile.FileName], user);
        PlayIntoTheWorld(data.Path);
        Assert.Equal(played, File.ReadAllText(data["game.1.log"]));
        Assert.DoesNotContain(Refused, File.ReadAllText(data["game.log"]));
        Assert.Equal(["game.1.log", "game.log"], Directory.GetFiles(data.Path, "game*").Select(Path.GetFileName).Order());
    }

    /// <summary>Starts the real game on the data folder, its error output read so that it never blocks on it.</summary>
    private static Process Launch(string dataFolder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(Client).Assembly.Location, "--data", dataFolder];
        var game = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardError = true })!;
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Starts the game, waits until it has opened its world, and closes it as a desktop does.</summary>
    private static void PlayIntoTheWorld(string dataFolder)
    {
        using var game = Launch(dataFolder);
        try
        {
            var log = Path.Combine(dataFolder, "game.log");
            for (var waited = Stopwatch.StartNew(); !CommandLineTests.Read(log).Contains(SentByTheWorld); Thread.Sleep(20))
            {
                Assert.False(game.HasExited || waited.Elapsed > Patience, "The game did not reach its world.");
            }

            CommandLineTests.Tool("kill", "-TERM", $"{game.Id}");
            Assert.True(game.WaitForExit(Patience), "The game went on running after it was closed.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>Starts the game, waits until its window shows that its server cannot start, and kills it there.</summary>
    private static void KilledWhileRefused(string dataFolder)
    {
        using var game = Launch(dataFolder);
        try
        {
            var log = Path.Combine(dataFolder, "game.log");
            var waited = Stopwatch.StartNew();
            for (; !CommandLineTests.Read(log).Contains(Refused) || !IsOpen(game); Thread.Sleep(50))
            {
                Assert.False(game.HasExited || waited.Elapsed > Patience, "The game's window did not say why it cannot start.");
            }
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static bool IsOpen(Process game) =>
        CommandLineTests.Tool("/usr/bin/xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}").Length > 0;

    private sealed class WindowTheoryAttribute : TheoryAttribute
    {
        public WindowTheoryAttribute() => Skip = CommandLineTests.CanCloseWindows ? null : "Needs a window that a test can close.";
    }
}
