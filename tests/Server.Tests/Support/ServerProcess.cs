using System.Diagnostics;

namespace Server.Tests;

/// <summary>The server in a process of its own, which runs this assembly's <see cref="Main"/>.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process = Process.Start(start)!;
        Url = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server process did not start.");
    }

    public string Url { get; }

    public static void Main(string[] args)
    {
        var options = new ServerOptions { DataFolder = args[0], Tables = SmallTables.Make(), Rules = [new TestRules()] };
        using var server = GameServer.Start(options);
        Console.WriteLine(server.Url);

        // The input ends when the test's process does, so no server is ever left behind.
        Console.ReadLine();
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
