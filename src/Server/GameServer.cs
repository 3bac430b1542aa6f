namespace Server;

/// <summary>The game server and the resource server on one port. It runs on threads of its own until it is disposed.</summary>
public sealed partial class GameServer : IDisposable
{
    private readonly SaveFile save;
    private readonly Game game;
    private readonly Dispatcher dispatcher;
    private readonly SessionTable sessions;
    private readonly WebFront web;

    private GameServer(ServerOptions options, ServerLog log, ConfigTables tables, WebFront web, RuleBook rules, SaveFile save)
    {
        (this.web, this.save) = (web, save);
        if (save.Dropped > 0)
        {
            log.Write(DroppedWords.Words(save.Dropped));
        }

        HostKey = options.HostKey ?? HostKey.Load(options.DataFolder);
        game = new Game(options, log, tables, save, rules, new WorkUnderWay());

        // What requests left for other roles before an unclean stop is made before anyone is served.
        Complete(game.SettleAllAsync);
        dispatcher = new Dispatcher(game, rules);
        var logins = new LoginDesk(game, HostKey);
        sessions = new SessionTable(game, dispatcher, logins);
        web.Open(new HttpEndpoints(game, dispatcher, logins, HostKey), sessions);
    }

    /// <summary>The base address, without a slash at its end.</summary>
    public string Url => web.Url;

    public int Port => new Uri(Url).Port;

    public HostKey HostKey { get; }

    public ConfigTables Tables => game.Tables;

    /// <summary>
    /// What a start past a damaged journal dropped, as the player asked it to, in both languages; null where it dropped
    /// nothing.
    /// </summary>
    public (string Words, string Shown)? Dropped =>
        save.Dropped > 0 ? (DroppedWords.Words(save.Dropped), DroppedWords.Shown(save.Dropped)) : null;

    /// <summary>Returns once the server listens.</summary>
    /// <exception cref="ServerException">The tables, the save, the key or the port cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var tables = options.Tables ?? ResourceFiles.ReadTables(options.ResourceFolder);
        var rules = new RuleBook(options.Rules);

        // The port first: a server that cannot listen leaves no save, lock or key behind.
        var log = new ServerLog(options.Log);
        var web = new WebFront(options, log);
        SaveFile? save = null;
        try
        {
            // The key is loaded once the save is open, and a folder in place of its file must not leave a new save behind; nor
            // does a key that cannot be written, which takes the new save away again.
            if (options.HostKey is null)
            {
                HostKey.CheckPlace(options.DataFolder);
            }

            save = new SaveFile(options.DataFolder, rules.KnowsGrant, options.TakeDamagedJournal, options.UserFile);
            return new GameServer(options, log, tables, web, rules, save);
        }
        catch
        {
            web.Dispose();
            save?.Discard();
            throw;
        }
    }

    /// <summary>Stops listening, waits for the changes under way and what they leave for other roles, and closes the save.</summary>
    public void Dispose()
    {
        web.Dispose();
        game.WaitUntilQuiet();
        save.Dispose();
    }
}
