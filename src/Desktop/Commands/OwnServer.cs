using Server;

namespace Desktop;

/// <summary>
/// The game's own server, which starts while the window opens. A refusal of its start is shown in the window until the
/// player quits; where it offers a way on, its button starts the server again that way, and the game goes on.
/// </summary>
public sealed class OwnServer : IDisposable
{
    private readonly Func<ServerOptions, GameServer> start;
    private readonly Task<GameServer> starting;
    private ServerOptions options;

    /// <summary>The start that a way on asked for, after the first start was refused; the latest, where it was refused again.</summary>
    private Task<GameServer>? retrying;

    /// <param name="start">Starts a server with the options; <see cref="GameServer.Start"/> but in tests.</param>
    public OwnServer(ServerOptions options, Func<ServerOptions, GameServer>? start = null)
    {
        (this.options, this.start) = (options, start ?? GameServer.Start);
        starting = Task.Run(() => this.start(options));
    }

    /// <summary>The refusal that the window shows, if any: whoever started the game from a terminal gets it there too.</summary>
    public ServerException? Refused { get; private set; }

    /// <summary>
    /// The game's log, marked as holding no play while the start stands refused, so that the next start writes over it however
    /// this one ends; a way on that starts the server takes the mark back.
    /// </summary>
    public LogFile? RunLog { get; init; }

    /// <summary>Waits for the start, and plays on the server's address; or shows why it cannot start.</summary>
    public void GoOn(Action<string> play)
    {
        try
        {
            play(starting.GetAwaiter().GetResult().Url);
        }
        catch (ServerException refusal)
        {
            Show(refusal, play);
        }
    }

    /// <summary>
    /// Stops the server after the loop. One still starting when the window failed is waited for first; a failure of its own
    /// start has been shown already, or gives way to the window's.
    /// </summary>
    public void Dispose()
    {
        Close(starting);

        // A start that the player asked for is closed all the same, though the loop's end overtook it.
        if (retrying is not null)
        {
            Close(retrying);
        }
    }

    private static void Close(Task<GameServer> start) => start.ContinueWith(
        done =>
        {
            if (done.IsCompletedSuccessfully)
            {
                done.Result.Dispose();
            }
            else
            {
                _ = done.Exception;
            }
        },
        TaskScheduler.Default).Wait();

    private void Show(ServerException refusal, Action<string> play)
    {
        Refused = refusal;
        Log.Info($"The game's server cannot start: {refusal.Message}");
        RunLog?.EndWithoutPlay();
        var wayOn = refusal.WayOn is { } way ? new StartRefusal.WayOn(way.Button, () => Retry(way, play)) : null;
        StartRefusal.Show(refusal.Message, refusal.Shown, wayOn);
    }

    /// <summary>
    /// Starts again as the player asked, off the window's thread, which a large save would hold up as the start reads it;
    /// the game goes on once it serves, first telling the player what a start past a damaged journal dropped.
    /// </summary>
    private void Retry(WayOn way, Action<string> play)
    {
        options = way.Apply(options);
        var asked = options;
        var work = retrying = Task.Run(() => start(asked));
        GameLoop.Context.RunInBackground(() => work)
            .ContinueWith(started => Restarted(started, way, play), TaskScheduler.FromCurrentSynchronizationContext());
    }

    private void Restarted(Task<GameServer> started, WayOn way, Action<string> play)
    {
        if (started.Exception?.InnerException is ServerException again)
        {
            Show(again, play);
            return;
        }

        var restarted = started.GetAwaiter().GetResult();
        Refused = null;
        RunLog?.GoOnWithPlay();
        Log.Info($"The game's server started as asked by {way.Option}.");
        if (restarted.Dropped is var (_, shown))
        {
            StartNotice.Show(shown, () => play(restarted.Url));
            return;
        }

        play(restarted.Url);
    }
}
