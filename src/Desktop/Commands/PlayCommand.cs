using System.Runtime.ExceptionServices;

namespace Desktop;

/// <summary>Plays the game in a window, with a server of its own unless it is given one.</summary>
public static class PlayCommand
{
    public static void Run(GameOptions options)
    {
        DataFolder? folder = null;
        try
        {
            try
            {
                folder = DataFolder.Claim(options.DataFolder);

                // Before the server, the log and the window, so that a refused user file leaves every file as it was.
                UserFile.Check(folder.Path);
            }
            catch (StartException refusal) when (Obstacle() is null)
            {
                ShowAndThrow(refusal);
            }

            if (Obstacle() is { } obstacle)
            {
                throw new StartException(obstacle);
            }

            LogFile log = null!;
            try
            {
                log = OpenLog(Path.Combine(folder!.Path, "game.log"));
            }
            catch (StartException refusal)
            {
                ShowAndThrow(refusal);
            }

            using (log)
            {
                // The server starts while the window opens, which takes a quarter of a second.
                using var own = options.Server is null ? new OwnServer(
                    LocalServer.ForGame(folder.Path, options.Debug) with { TakeDamagedJournal = options.TakeDamagedJournal })
                {
                    RunLog = log,
                } : null;
                Play(options with { DataFolder = folder.Path }, own);
            }
        }
        finally
        {
            folder?.Dispose();
        }
    }

    /// <summary>What keeps the window from opening at all: then the line that stops the game is said on the terminal alone.</summary>
    private static string? Obstacle() => GameWindow.Obstacle ?? (SystemFont.IsInstalled ? null : SystemFont.MissingMessage);

    /// <summary>
    /// The game does not start without its log, which is the player's only account of what went wrong. What stands in its place,
    /// or in that of a log kept from the runs before, when that is no file is refused before any log is moved aside.
    /// </summary>
    private static LogFile OpenLog(string path)
    {
        var logs = Enumerable.Range(0, LogFile.KeptRuns + 1).Select(age => age == 0 ? path : FileTurnover.Aged(path, age));
        foreach (var log in logs)
        {
            if (FileKind.Oddity(log) is { } other)
            {
                throw new StartException(
                    $"The log {log} cannot be written: it is {other}, not a file. Take it away, and start again.")
                {
                    Shown = $"日志 {log} 无法写入：它是{FileKind.InChinese(other)}，不是文件。请把它移走，然后重新启动游戏。",
                };
            }
        }

        try
        {
            return new LogFile(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException(
                $"The log {path} cannot be written: {error.GetBaseException().Message.TrimEnd('.')}. "
                + "Let this user write it, or make room on its disk, and start again.")
            {
                Shown = $"日志 {path} 无法写入。请让当前用户可以写入它，或腾出磁盘空间，然后重新启动游戏。",
            };
        }
    }

    /// <summary>
    /// Shows a refusal that came before the window, in a window of its own, until the player quits; then the line also ends
    /// the process, for whoever started it from a terminal. The loop is given no data folder, so that nothing in it is written.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void ShowAndThrow(StartException refusal)
    {
        using var interrupts = new Interrupts();
        GameLoop.Start(new LoopOptions());
        try
        {
            using var window = OpenWindow();
            Wait.For(interrupts.Received).Then(GameLoop.Quit);
            StartRefusal.Show(refusal.Message, refusal.Shown);
            window.Run();
        }
        finally
        {
            GameLoop.Shutdown();
        }

        ExceptionDispatchInfo.Throw(refusal);
    }

    private static GameWindow OpenWindow()
    {
        var icon = Assets.LoadBuiltIn<Sprite>("Title/Tomato")?.Texture;
        return GameWindow.Open(new WindowOptions { Title = "Zelmir", Icon = icon });
    }

    private static void Play(GameOptions options, OwnServer? own)
    {
        using var interrupts = new Interrupts();
        GameLoop.Start(new LoopOptions { DataFolder = options.DataFolder });
        try
        {
            using var window = OpenWindow();
            Wait.For(interrupts.Received).Then(GameLoop.Quit);
            if (own is null)
            {
                Client.Start(options);
            }
            else
            {
                own.GoOn(url => Client.Start(options with { Server = url }));
            }

            window.Run();

            // The line also ends the process, for whoever started it from a terminal.
            if (own?.Refused is { } refusal)
            {
                ExceptionDispatchInfo.Throw(refusal);
            }
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }
}
