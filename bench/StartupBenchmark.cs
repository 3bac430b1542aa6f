/*
 * Times two launches of the game as a child process, both on one temporary data folder, and then
 * reports the pop-up times that PopUpOpening measures. The first launch fills the folder and the
 * second profits from it. A launch counts as done when a log file in the folder contains the
 * marker text, so Start clears old logs before it launches.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Starts the real executable on an empty data folder, then again on the same one, each time until its world is up.</summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const string SentByTheWorld = "role_finishloading";
    private const int Megabyte = 1024 * 1024;
    private const int SlowestShown = 3;
    private const double WarmStart = 1.5;
    private const double FirstOpening = 35;

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    public string Name => "startup";

    public void Run(Report report)
    {
        var data = Directory.CreateTempSubdirectory("zelmir-bench");
        try
        {
            report.AtMost("with an empty data folder", Start(data).Seconds, 6, "s");
            // Only the logs are cleared between the two starts, so this one finds whatever else
            // the first left behind.
            var (seconds, bytes, processor) = Start(data);
            report.AtMost("with a warm cache", seconds, WarmStart, "s");
            report.Note("  processor time of all its threads", processor, "s");
            report.AtMost("resident", (double)bytes / Megabyte, 500, "MB");
        }
        finally
        {
            data.Delete(recursive: true);
        }

        ReportPopUps(report);
    }

    private static void ReportPopUps(Report report)
    {
        var (measured, frame, compiling) = PopUpOpening.MeasureApart();
        report.Note("a frame of the world, median", frame, "ms");
        // A null time means that the pop-up failed to open. The rest are sorted slowest first,
        // which the lines below rely on.
        var times = measured.Where(entry => entry.Value is not null).OrderByDescending(entry => entry.Value).ToList();
        report.Note("pop-ups opened", times.Count, "");
        report.Note("pop-ups that failed without the game's data", measured.Count - times.Count, "");
        // The slowest is left for the checked line below, and the others climb towards it: times
        // of 90, 70, 50 and 40 give 50, then 70, then 90.
        foreach (var (path, time) in times.Skip(1).Take(SlowestShown - 1).Reverse())
        {
            report.Note($"to open {Path.GetFileNameWithoutExtension(path)}", time!.Value, "ms");
        }

        var (slowest, worst) = times[0];
        report.AtMost($"the slowest pop-up, {Path.GetFileNameWithoutExtension(slowest)}", worst!.Value, FirstOpening, "ms");
        report.Note("  the slowest beyond a frame of the world", worst!.Value - frame, "ms");
        report.Note("the most compiling at one opening", compiling, "ms");
    }

    /// <returns>The processor time too, which a busy machine changes less than the time taken.</returns>
    private static (double Seconds, long Bytes, double Processor) Start(DirectoryInfo data)
    {
        // A log of the earlier start already holds the marker and would end the wait at once.
        Array.ForEach(data.GetFiles("*.log"), log => log.Delete());
        var command = new ProcessStartInfo("dotnet", [typeof(Desktop.Client).Assembly.Location, "--data", data.FullName])
        {
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(command)!;
        // The redirected output must be drained, or the game would block once the pipe is full.
        game.BeginOutputReadLine();
        try
        {
            while (!data.GetFiles("*.log").Any(log => Read(log).Contains(SentByTheWorld)))
            {
                if (game.HasExited || clock.Elapsed > LongestStart)
                {
                    throw new InvalidOperationException("The game did not reach its world.");
                }

                Thread.Sleep(10);
            }

            // Process caches its figures, so they are refreshed before the memory is read.
            game.Refresh();
            return (clock.Elapsed.TotalSeconds, game.WorkingSet64, game.TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            game.Kill();
            // Waiting for the exit lets go of the game's files before Run deletes the folder.
            game.WaitForExit();
        }
    }

    private static string Read(FileInfo log)
    {
        // The game may still be writing to this log, so the reader has to share write access.
        using var reader = new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
