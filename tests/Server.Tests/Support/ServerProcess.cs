using System.Diagnostics;

namespace Server.Tests;

/// <summary>The server in a process of its own, which runs this assembly's <see cref="Main"/>.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private Task? kill;

    private ServerProcess(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
    }

    /// <summary>Where it serves, once it has said so; null when it ended first.</summary>
    public string? Url => field ??= process.StandardOutput.ReadLine();

    /// <summary>Starts a server and waits until it serves.</summary>
    public static ServerProcess Serving(string dataFolder)
    {
        var server = new ServerProcess(dataFolder);
        _ = server.Url ?? throw new InvalidOperationException("The server process did not start.");
        return server;
    }

    public static void Main(string[] args)
    {
        var options = new ServerOptions { DataFolder = args[0], Tables = SmallTables.Make(), Rules = [new TestRules()] };
        using var server = GameServer.Start(options);
        Console.WriteLine(server.Url);

        // The input ends when the test's process does, so no server is ever left behind.
        Console.ReadLine();
    }

    /// <summary>Ends it as a crash would, without a chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Starts a server that is killed after that long, whatever it is doing then.</summary>
    public static ServerProcess KilledAfter(string dataFolder, TimeSpan delay)
    {
        var server = new ServerProcess(dataFolder);
        server.KillAfter(delay);
        return server;
    }

    public void KillAfter(TimeSpan delay) => kill = Task.Delay(delay).ContinueWith(_ => Kill(), TaskScheduler.Default);

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        kill?.Wait();
        Kill();
        process.Dispose();
    }
}
