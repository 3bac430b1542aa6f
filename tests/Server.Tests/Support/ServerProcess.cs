using System.Diagnostics;

namespace Server.Tests;

/// <summary>The server in a process of its own, which runs this assembly's <see cref="Main"/>.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string TakeDamaged = "--take-damaged-journal";

    private readonly Process process;
    private Task? kill;

    private ServerProcess(string dataFolder, int? threads = null, bool takeDamagedJournal = false)
    {
        List<string> arguments = [typeof(ServerProcess).Assembly.Location, dataFolder];
        if (threads is { } count)
        {
            arguments.Add($"{count}");
        }

        if (takeDamagedJournal)
        {
            arguments.Add(TakeDamaged);
        }

        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
    }

    /// <summary>Where it serves, once it has said so; null when it ended first.</summary>
    public string? Url => field ??= process.StandardOutput.ReadLine();

    /// <summary>Starts a server and waits until it serves.</summary>
    /// <param name="threads">Holds the pool of worker threads to that many, so that it cannot grow its way out of a wait.</param>
    /// <param name="takeDamagedJournal">Starts past a damaged journal, as the player may ask.</param>
    public static ServerProcess Serving(string dataFolder, int? threads = null, bool takeDamagedJournal = false)
    {
        var server = new ServerProcess(dataFolder, threads, takeDamagedJournal);
        _ = server.Url ?? throw new InvalidOperationException("The server process did not start.");
        return server;
    }

    public static void Main(string[] args)
    {
        if (args is [_, var threads] && int.TryParse(threads, out var count)
            && !(ThreadPool.SetMinThreads(count, count) && ThreadPool.SetMaxThreads(count, count)))
        {
            throw new InvalidOperationException($"The pool cannot be held to {count} threads.");
        }

        var options = new ServerOptions
        {
            DataFolder = args[0],
            Tables = SmallTables.Make(),
            Rules = [new TestRules()],
            TakeDamagedJournal = args.Contains(TakeDamaged),
        };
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
