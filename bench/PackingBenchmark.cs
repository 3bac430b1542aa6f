/*
 * Times the packer as a separate process on a temporary copy of the content, so the repository's
 * own files stay as they are. The four runs share that copy, and each builds on what the last one
 * left, so their order decides what each figure means.
 */
using System.Diagnostics;
using Packer;
using Testing;

namespace Bench;

/// <summary>Runs the packer as the build does, on a copy of the game's content.</summary>
public sealed class PackingBenchmark : IBenchmark
{
    private static readonly string PackerFile = typeof(PackCommand).Assembly.Location;

    public string Name => "packing";

    public void Run(Report report)
    {
        using var copy = new TempFolder();
        var sources = SourceTree.FromFolder(Repository.PathOf(PackCommand.ContentFolder));
        foreach (var path in sources.Paths)
        {
            var file = new FileInfo(copy[$"{PackCommand.ContentFolder}/{path}"]);
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, sources.ReadBytes(path));
        }

        report.Note("source files", sources.Paths.Count(), "");
        report.Note("from scratch", Pack(copy), "s");
        report.AtMost("nothing changed", Pack(copy), 1, "s");
        File.AppendAllText(copy[$"{PackCommand.ContentFolder}/{sources.Paths.First(path => path.EndsWith(".blueprint"))}"], "\n");
        report.AtMost("one blueprint changed", Pack(copy), 5, "s");
        // Only the time stamp moves, on the packer's assembly itself and not on anything in the
        // copy.
        File.SetLastWriteTimeUtc(PackerFile, DateTime.UtcNow);
        report.AtMost("code changed", Pack(copy), 5, "s");
    }

    private static double Pack(TempFolder repository) => Measure.Once(() =>
    {
        var call = new ProcessStartInfo("dotnet", [PackerFile, repository.Path, repository.Path + "/game"]);
        call.RedirectStandardOutput = true;
        using var packer = Process.Start(call)!;
        // The output is read to its end before waiting, because a child blocked on a full pipe
        // would never exit.
        var output = packer.StandardOutput.ReadToEnd();
        packer.WaitForExit();
        if (packer.ExitCode != 0)
        {
            // A failed pack stops the benchmark with the packer's own output, so its time is never
            // reported.
            throw new InvalidOperationException(output);
        }
    }).TotalSeconds;
}
