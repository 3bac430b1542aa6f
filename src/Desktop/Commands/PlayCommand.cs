using System.Runtime.ExceptionServices;

namespace Desktop;

/// <summary>Plays the game in a window, with a server of its own unless it is given one.</summary>
public static class PlayCommand
{
    public static void Run(GameOptions options)
    {
        using var folder = DataFolder.Claim(options.DataFolder);

        // Before the server, the log and the window, so that a refused user file leaves every file as it was.
        UserFile.Check(folder.Path);
        if ((GameWindow.Obstacle ?? (SystemFont.IsInstalled ? null : SystemFont.MissingMessage)) is { } obstacle)
        {
            throw new StartException(obstacle);
        }

        using var log = OpenLog(Path.Combine(folder.Path, "game.log"));

        // The server starts while the window opens, which takes a quarter of a second.
        var starting = options.Server is null
            ? Task.Run(() => (Server.GameServer?)Server.GameServer.Start(LocalServer.Options(folder.Path, options.Debug)))
            : Task.FromResult<Server.GameServer?>(null);
        try
        {
            Play(options with { DataFolder = folder.Path }, starting);
        }
        finally
        {
            Stop(starting);
        }
    }

    /// <summary>The game does not start without its log, which is the player's only account of what went wrong.</summary>
    private static LogFile OpenLog(string path)
    {
        try
        {
            return new LogFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var why = Directory.Exists(path) ? "it is a folder, not a file" : error.GetBaseException().Message.TrimEnd('.');
            throw new StartException($"The log {path} cannot be written: {why}.");
        }
    }

    private static void Play(GameOptions options, Task<Server.GameServer?> starting)
    {
        using var interrupts = new Interrupts();
        GameLoop.Start(new LoopOptions { DataFolder = options.DataFolder });
        try
        {
            var icon = Assets.LoadBuiltIn<Sprite>("Title/Tomato")?.Texture;
            using var window = GameWindow.Open(new WindowOptions { Title = "Zelmir", Icon = icon });
            Wait.For(interrupts.Received).Then(GameLoop.Quit);
            if (Refusal(starting) is { } refusal)
            {
                Log.Info($"The game's server cannot start: {refusal.Message}");
                StartRefusal.Show(refusal.Message);
                window.Run();

                // The line also ends the process, for whoever started it from a terminal.
                ExceptionDispatchInfo.Throw(refusal);
            }

            Client.Start(options with { Server = options.Server ?? starting.Result!.Url });
            window.Run();
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }

    private static Server.ServerException? Refusal(Task<Server.GameServer?> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult();
            return null;
        }
        catch (Server.ServerException refusal)
        {
            return refusal;
        }
    }

    /// <summary>
    /// Stops the server after the loop. One still starting when the window failed is waited for first; a failure of its own
    /// start has been thrown already where it was awaited, or gives way to the window's.
    /// </summary>
    private static void Stop(Task<Server.GameServer?> starting) => starting.ContinueWith(start =>
    {
        if (start.IsCompletedSuccessfully)
        {
            start.Result?.Dispose();
        }
        else
        {
            _ = start.Exception;
        }
    }, TaskScheduler.Default).Wait();
}
