namespace Server;

/// <summary>Everything that one request may read and change. It is committed as a whole, or dropped as a whole.</summary>
public sealed class RoleContext
{
    private readonly Game game;

    /// <summary>Whether the request took what all roles share before it began.</summary>
    private readonly bool heldShared;

    /// <summary>The draws of the run of this request that was undone, to be given again.</summary>
    private readonly List<RequestRandom.Draw>? undoneDraws;

    private RequestRandom? random;

    /// <param name="undone">The run of the same request that was undone since what all roles share was taken: this one
    /// keeps its clock and its draws.</param>
    internal RoleContext(Game game, SavedRole saved, bool heldShared = false, RoleContext? undone = null)
    {
        (this.game, this.heldShared) = (game, heldShared);
        Role = saved.Record.Open();
        Now = undone?.Now ?? game.Now;
        undoneDraws = undone?.random?.Drawn ?? undone?.undoneDraws;
        RoleState = new StateBag(saved.State);
    }

    /// <summary>The record, to be changed freely: whatever a refused or failed request changed is undone.</summary>
    public GDRole Role { get; }

    public ConfigTables Tables => game.Tables;

    public GlobalConfig Global => Tables.GlobalConfig.ins ?? new GlobalConfig();

    public Random Random => random ??= new RequestRandom(game.Random, undoneDraws);

    /// <summary>Whether the server allows GM commands.</summary>
    public bool Debug => game.Options.Debug;

    /// <summary>Unix milliseconds, the same throughout the request.</summary>
    public long Now { get; }

    public TimeZoneInfo TimeZone => game.Options.Time.LocalTimeZone;

    /// <summary>The number of the current day; see <see cref="DayOf"/>.</summary>
    public int Today => DayOf(Now);

    public Spending Spend => new(this);

    public Granting Grant => new(this);

    public TaskProgress Tasks => new(this);

    /// <summary>What the route has granted so far, equal things added up: the list for its reply.</summary>
    public List<GDRewardItem> Granted { get; } = [];

    internal StateBag RoleState { get; }

    /// <summary>Null until the request first looks at what all roles share.</summary>
    internal StateBag? SharedState { get; private set; }

    /// <summary>Whether the request holds what all roles share, to be given back when it ends.</summary>
    internal bool HoldsShared => heldShared || SharedState != null;

    internal List<RespBase> Pushes { get; } = [];

    /// <summary>The lines for the server's log, told when the request ends, unless it is to be run again.</summary>
    internal List<string> Logged { get; } = [];

    /// <summary>The grants that the request leaves for other roles, saved with its own change.</summary>
    internal List<PendingGrant> FollowUps { get; } = [];

    /// <summary>The grants left for this role that the request has made, forgotten with its own change.</summary>
    internal List<PendingGrant> Settled { get; } = [];

    internal bool SendsWholeRecord { get; private set; }

    /// <summary>Counts the days of the server's time zone, from a Monday.</summary>
    public int DayOf(long time) => DateOnly.FromDateTime(
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(time), TimeZone).DateTime).DayNumber;

    public bool IsToday(long time) => DayOf(time) == Today;

    /// <summary>The role's one <typeparamref name="T"/>, which the client never sees. It is saved under its name.</summary>
    public T State<T>() where T : class, new() => RoleState.Open<T>();

    /// <summary>Like <see cref="State{T}"/>, but one for all roles.</summary>
    public T Shared<T>() where T : class, new() => (SharedState ??= new StateBag(game.OpenShared(heldShared))).Open<T>();

    /// <summary>A key that none of this role's belongings has had.</summary>
    public long NewKey() => ++State<KeyCounter>().last;

    /// <summary>Sends a push after the reply, or once the client has finished loading. A role that is away misses it.</summary>
    public void Push(RespBase push) => Pushes.Add(push);

    /// <summary>Pushes rewards for the common reward pop-up, if there are any.</summary>
    public void PushRewards(IReadOnlyCollection<GDRewardItem> rewards, EMCommonRewardType type = EMCommonRewardType.none)
    {
        if (rewards.Count > 0)
        {
            Push(new Role_CommonReward { type = type, rewards = [.. rewards] });
        }
    }

    /// <summary>Tells the server's log of something that the role's client claimed and was not believed.</summary>
    public void Log(string line) => Logged.Add(line);

    /// <summary>
    /// Leaves a change for another role, if it exists. It is saved with this request's change, made on that role once this
    /// request has been answered, and made after a restart if the server stopped first.
    /// </summary>
    public void Afterwards(long roleId, IGrant grant) => FollowUps.Add(game.Rules.Pending(roleId, grant));

    /// <summary>Moves the whole server's clock, from the next request on.</summary>
    internal void SetClock(long time) => game.SetClock(time);

    /// <summary>Makes a grant that another role's request left for this one; the commit forgets it.</summary>
    internal void Settle(PendingGrant pending)
    {
        var grant = game.Rules.GrantOf(pending) ?? throw new InvalidOperationException($"No grant is of the kind {pending.Kind}.");
        grant.Apply(this);
        Settled.Add(pending);
    }

    internal void BeginLogin()
    {
        SendsWholeRecord = true;
        game.Rules.Tell(area => area.OnLogin(this));
    }

    private sealed class KeyCounter
    {
        public long last;
    }
}
