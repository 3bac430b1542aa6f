namespace Server;

/// <summary>What a committed request leaves to be sent and done.</summary>
internal sealed record Outcome(RoleContext Context, RespBase? Reply, DreeDocument Difference);

/// <summary>Runs each change on a copy of its role, and commits the copy only when the change succeeds.</summary>
internal sealed class Game(ServerOptions options, ConfigTables tables, SaveFile save, RuleBook rules)
{
    /// <summary>Held around every use of the game, its save and its sessions: one request runs at a time.</summary>
    public Lock Gate { get; } = new();

    public ServerOptions Options => options;

    public ConfigTables Tables => tables;

    public SaveFile Save => save;

    public RuleBook Rules => rules;

    public Random Random { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    public SavedRole? LatestLogin { get; private set; }

    public long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds() + ClockShift;

    /// <summary>Milliseconds by which a GM has moved the clock. A restart forgets them.</summary>
    public long ClockShift { get; set; }

    /// <summary>The user's role, which is made on the first login.</summary>
    public SavedRole LogIn(string userKey)
    {
        var role = save.Find(userKey) ?? save.Draft(userKey);
        if (role.IsNew)
        {
            // A newcomer is sent the whole record, and has no session yet that could be pushed to.
            Run(role, _ => null);
        }

        return LatestLogin = role;
    }

    public void ReportPaid(string userKey, string orderId) =>
        Change(save.Find(userKey) ?? throw new Refusal("角色不存在"), c => rules.Tell(area => area.OnOrderPaid(c, orderId)));

    /// <summary>A change that no request of the role asked for.</summary>
    public void Change(SavedRole role, Action<RoleContext> change)
    {
        var outcome = Run(role, c =>
        {
            change(c);
            return null;
        });
        Announce(role, outcome, withDifference: true);
    }

    public Outcome Run(SavedRole role, Func<RoleContext, RespBase?> work)
    {
        var c = new RoleContext(this, role);
        if (role.IsNew)
        {
            NewRole.SetUp(c, role);
            rules.Tell(area => area.OnNewRole(c));
        }

        CatchUp(c);
        var wasFull = EnergyRecovery.IsFull(c);
        var reply = work(c);
        rules.Tell(area => area.AfterRequest(c));
        if (wasFull && !EnergyRecovery.IsFull(c))
        {
            c.Role.lastEnergyRecoverTime = c.Now;
        }

        return new Outcome(c, reply, Commit(role, c));
    }

    /// <summary>Sends what follows the reply, and makes the changes that were left for other roles.</summary>
    public void Announce(SavedRole role, Outcome outcome, bool withDifference)
    {
        if (withDifference && outcome.Difference.Count > 0)
        {
            role.Listener?.Refresh(outcome.Difference);
        }

        outcome.Context.Pushes.ForEach(push => role.Listener?.Push(push));
        foreach (var (otherId, change) in outcome.Context.FollowUps)
        {
            try
            {
                if (save.Find(otherId) is { } other)
                {
                    Change(other, change);
                }
            }
            catch (Exception failure)
            {
                options.Log($"The server failed to change role {otherId}: {failure}");
            }
        }
    }

    private void CatchUp(RoleContext c)
    {
        EnergyRecovery.CatchUp(c);
        c.Tasks.MatchTables();
        Calendar.CatchUp(c, rules);
        rules.Tell(area => area.BeforeRequest(c));

        // A reply lists what its route granted, not what the turn of the day did.
        c.Granted.Clear();
    }

    private DreeDocument Commit(SavedRole role, RoleContext c)
    {
        var record = DreeUtils.O2Q(c.Role).AsDocument!;
        var (state, shared) = (c.RoleState.Close(), c.SharedState.Close());
        var difference = RoleDifference.Between(role.Record, record);
        if (difference.Count > 0 || state != role.State || shared != save.Shared)
        {
            save.Commit(role, record, state, shared);
        }

        return c.SendsWholeRecord ? RoleDifference.Between([], record) : difference;
    }
}
