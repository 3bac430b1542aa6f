using Server;

namespace Desktop;

/// <summary>Runs the server alone until the process is interrupted.</summary>
public static class ServeCommand
{
    public static void Run(ServeOptions options)
    {
        using var interrupts = new Interrupts();
        using var server = GameServer.Start(LocalServer.Options(DataFolder.Create(options.DataFolder), options.Debug) with
        {
            Port = options.Port,
            TakeDamagedJournal = options.TakeDamagedJournal,
            Log = Console.Error.WriteLine,
        });

        // Output that cannot be written, as on a full disk, is no reason to stop serving.
        new LeftOutLines(line => Console.WriteLine(line), "the output").Write($"Serving on {server.Url}");
        interrupts.Received.Wait();
    }
}
