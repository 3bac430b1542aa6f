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
            ? Task.Run(() => (Server.GameServer?)Server.GameServer.Start(
                LocalServer.Options(folder.Path, options.Debug) with { TakeDamagedJournal = options.TakeDamagedJournal }))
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

    /// <summary>
    /// The game does not start without its log, which is the player's only account of what went wrong. What stands in its place
    /// when that is no file is refused before the log of the run before is moved aside.
    /// </summary>
    private static LogFile OpenLog(string path)
    {
        if (FileKind.Oddity(path) is { } other)
        {
            throw new StartException($"The log {path} cannot be written: it is {other}, not a file.");
        }

        try
        {
            return new LogFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The log {path} cannot be written: {error.GetBaseException().Message.TrimEnd('.')}.");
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
