using App;

namespace Testing;

/// <summary>
/// The whole game under a test's hands: the real client, content and host, against the real server on loopback.
/// <code>
/// using var game = GameDriver.Boot(role => role.coin = 500);
/// game.Tap("商店");
/// game.Tap("BtnBuy", within: game.Window&lt;UIShop&gt;());
/// game.Expect("购买成功");
/// </code>
/// </summary>
public sealed partial class GameDriver : Stage
{
    private readonly GameSetup setup;
    private readonly LoopOptions loopOptions;

    private GameDriver(GameSetup setup)
        : base(setup.Seed, setup.DataFolder, setup.Time)
    {
        (this.setup, loopOptions) = (setup, GameLoop.Options);
        Own(new Stopper(this));
        StartProcess();
    }

    public GameServer Server { get; private set; } = null!;

    public DesktopHost Host { get; private set; } = null!;

    /// <summary>The client's copy of the player record.</summary>
    public GDRole Role => DataManager.root.role;

    public bool IsInWorld => Scenes.Get(Launcher.WorldSceneName) is not null;

    /// <summary>Runs a role that is just past the opening into the world, optionally after changing it.</summary>
    public static GameDriver Boot(Action<GDRole>? role = null) => Boot(new GameSetup { Role = role });

    public static GameDriver Boot(GameSetup setup)
    {
        var game = setup.IsNewcomer ? Launch(setup) : new GameDriver(setup);
        try
        {
            if (!setup.IsNewcomer)
            {
                game.CreateSettledRole(setup.Role);
            }

            game.RunIntoWorld();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game and runs no frame yet, for tests of the start-up itself.</summary>
    public static GameDriver Launch(GameSetup? setup = null)
    {
        var game = new GameDriver(setup ?? new GameSetup());
        if (game.setup.Role is { } edit)
        {
            game.CreateRole(edit);
        }

        return game;
    }

    /// <summary>Runs until the world's scene has started and the server has answered what that sends.</summary>
    public void RunIntoWorld()
    {
        Until(() => IsInWorld, "the world", within: 30);
        Step();
    }

    /// <summary>Quits client and server, and boots them again on the same data folder, optionally after a time away.</summary>
    public void Restart(TimeSpan after = default)
    {
        Relaunch(after);
        RunIntoWorld();
    }

    /// <summary>As <see cref="Restart"/>, but runs no frame yet.</summary>
    public void Relaunch(TimeSpan after = default)
    {
        GameLoop.Shutdown();
        Server.Dispose();
        Time.Advance(after);
        ProcessState.Reset();
        GameLoop.Start(loopOptions);
        StartProcess();
    }

    private void StartProcess()
    {
        Server = GameServer.Start(setup.Server(LocalServer.ForGame(DataFolder, setup.Debug) with
        {
            Time = Time,
            Seed = setup.Seed,
            KeepRequests = true,
        }));
        Host = Client.Start(
            setup.Client(new GameOptions(DataFolder) { Server = Server.Url, Debug = setup.Debug, Scene = setup.Scene }));
        Connection.OnMsg += _ => messagesHeard++;
        hostRequests.Clear();
        Host.Received += hostRequests.Add;
    }

    /// <summary>Stops whichever server is the latest, after the loop and before the data folder is deleted.</summary>
    private sealed class Stopper(GameDriver game) : IDisposable
    {
        public void Dispose() => game.Server?.Dispose();
    }
}
