using System.Diagnostics;

namespace Engine.Tests;

/// <summary>A process that replaces one file again and again, killed at random moments: the file is always one whole version.</summary>
public sealed class AtomicFileTests
{
    private const int Size = 1 << 22;
    private const int Kills = 6;
    private const int Seed = 20;
    private const int LongestWriting = 150;

    /// <summary>The writer: each version is the file filled with one byte, until it is killed; it says when one is whole.</summary>
    internal static void Main(string[] args)
    {
        Console.WriteLine("writing");
        for (var version = 0; ; version++)
        {
            AtomicFile.Write(args[0], Enumerable.Repeat((byte)version, Size).ToArray());
            if (version == 0)
            {
                Console.WriteLine("wrote");
            }
        }
    }

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesAWholeFile()
    {
        using var folder = new TempFolder();
        var path = folder["kept.bin"];
        var random = new Random(Seed);
        for (var kill = 0; kill < Kills; kill++)
        {
            using var writer = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(AtomicFileTests).Assembly.Location, path]) { RedirectStandardOutput = true })!;
            writer.StandardOutput.ReadLine();
            if (kill == 0)
            {
                // However slow the machine, one kill falls after a whole version, so the file is there to check.
                Assert.Equal("wrote", writer.StandardOutput.ReadLine());
            }

            Thread.Sleep(random.Next(LongestWriting));
            writer.Kill();
            writer.WaitForExit();

            if (File.Exists(path))
            {
                var bytes = File.ReadAllBytes(path);
                Assert.Equal(Size, bytes.Length);
                Assert.True(bytes.All(value => value == bytes[0]), "The file holds two versions.");
            }
        }

        Assert.True(File.Exists(path));
    }
}
