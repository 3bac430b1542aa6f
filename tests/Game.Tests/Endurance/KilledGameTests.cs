/*
 * Launches the game as a separate process on one temporary data directory, times a full start,
 * then kills further starts at random points within that time. A start counts as complete once
 * game.log contains SentByTheWorld, which StartIntoTheWorld polls for through Read. The launches
 * share the data directory, so each has to cope with what the killed one before it left. At the
 * end user.txt and the role table of save.db show whether the player is the same.
 */
using System.Diagnostics;
using Desktop;
using Microsoft.Data.Sqlite;

namespace Game.Tests;

/// <summary>
/// The real executable, with the server inside it, killed at random moments of its start: while it fetches bundles into an
/// empty cache, creates the player or opens the world. The next start must reach the world as the same player.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    private const int Kills = 3;
    private const string SentByTheWorld = "role_finishloading";

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("zelmir-killed");
    private readonly Random random = new(20);

    public void Dispose() => data.Delete(recursive: true);

    [WindowFact]
    public void AGameKilledAtAnyMomentStartsAgainAsTheSamePlayer()
    {
        var fullStart = StartIntoTheWorld();
        var user = File.ReadAllText(Path.Combine(data.FullName, "user.txt"));
        for (var kill = 0; kill < Kills; kill++)
        {
            // Without a cache the kill can come in the middle of a download.
            if (Directory.Exists(Path.Combine(data.FullName, "res_cache")))
            {
                Directory.Delete(Path.Combine(data.FullName, "res_cache"), recursive: true);
            }

            using var game = Launch();
            // NextDouble stays below 1, so the kill falls within the measured time: a start of 8 s
            // and a draw of 0.25 give 2 s.
            Thread.Sleep(fullStart * random.NextDouble());
            game.Kill();
            game.WaitForExit();
        }

        StartIntoTheWorld();

        Assert.Equal(user, File.ReadAllText(Path.Combine(data.FullName, "user.txt")));
        Assert.Equal(1L, RoleCount());
        Assert.DoesNotContain(Read("game.log").Split('\n'), line => line.Contains("[Error]") || line.Contains("[Exception]"));
    }

    private TimeSpan StartIntoTheWorld()
    {
        var clock = Stopwatch.StartNew();
        using var game = Launch();
        try
        {
            while (!Read("game.log").Contains(SentByTheWorld))
            {
                Assert.False(game.HasExited || clock.Elapsed > LongestStart, "The game did not reach its world.");
                Thread.Sleep(10);
            }

            return clock.Elapsed;
        }
        finally
        {
            // Reached when the assertion fails too, so the process does not live on and hold files
            // that Dispose has to delete.
            game.Kill();
            game.WaitForExit();
        }
    }

    private Process Launch()
    {
        // An older log would already contain SentByTheWorld and end the wait at once. It also
        // means that the final search for errors covers the last start alone.
        File.Delete(Path.Combine(data.FullName, "game.log"));
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var game = Process.Start(
            new ProcessStartInfo(dotnet, [typeof(Client).Assembly.Location, "--data", data.FullName]) { RedirectStandardError = true })!;
        // Redirected error output has to be drained, or the game could block on a full pipe.
        game.BeginErrorReadLine();
        return game;
    }

    private string Read(string file)
    {
        try
        {
            using var reader = new StreamReader(
                new FileStream(Path.Combine(data.FullName, file), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    private long RoleCount()
    {
        var path = Path.Combine(data.FullName, "save.db");
        // Without pooling, disposing the connection releases the file for the deletion of the
        // directory. Read-only mode fails on a missing save instead of creating an empty one.
        using var save = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        save.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM role", save);
        return (long)count.ExecuteScalar()!;
    }

    private sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute() => Skip = GameWindow.Obstacle;
    }
}
