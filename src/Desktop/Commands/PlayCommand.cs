namespace Desktop;

/// <summary>Plays the game in a window, with a server of its own unless it is given one.</summary>
public static class PlayCommand
{
    public static void Run(GameOptions options)
    {
        using var folder = DataFolder.Claim(options.DataFolder);
        if ((GameWindow.Obstacle ?? (SystemFont.IsInstalled ? null : SystemFont.MissingMessage)) is { } obstacle)
        {
            throw new StartException(obstacle);
        }

        using var log = new LogFile(Path.Combine(folder.Path, "game.log"));
        using var server =
            options.Server is null ? Server.GameServer.Start(LocalServer.Options(folder.Path, options.Debug)) : null;
        using var interrupts = new Interrupts();
        GameLoop.Start(new LoopOptions { DataFolder = folder.Path });
        try
        {
            var icon = Assets.LoadBuiltIn<Sprite>("Title/Tomato")?.Texture;
            using var window = GameWindow.Open(new WindowOptions { Title = "Zelmir", Icon = icon });
            Client.Start(options with { DataFolder = folder.Path, Server = options.Server ?? server!.Url });
            Wait.For(interrupts.Received).Then(GameLoop.Quit);
            window.Run();
        }
        finally
        {
            GameLoop.Shutdown();
        }
    }
}
