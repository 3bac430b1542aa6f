using System.Collections.Concurrent;

namespace Server;

/// <summary>What a committed request leaves to be sent and done.</summary>
internal sealed record Outcome(RoleContext Context, RespBase? Reply, DreeDocument Difference);

/// <summary>Runs each change on a copy of its role, and commits the copy only when the change succeeds.</summary>
internal sealed class Game(
    ServerOptions options, ServerLog log, ConfigTables tables, SaveFile save, RuleBook rules, WorkUnderWay underWay)
{
    /// <summary>Held while a newcomer's role is made, so that one user never gets two.</summary>
    private readonly SemaphoreSlim arrivals = new(1, 1);

    /// <summary>Held by a request from its first look at what all roles share until its commit.</summary>
    private readonly SemaphoreSlim sharedGate = new(1, 1);

    /// <summary>The grants that have failed since the start, which the log has been told of once.</summary>
    private readonly ConcurrentDictionary<long, byte> failedGrants = [];

    /// <summary>Takes the gates of the roles that others left grants for; its turns are work under way of their own.</summary>
    private readonly Relay relay = new(underWay, (what, failure) => Tell(log, what, failure));

    private long clockShift;

    public ServerOptions Options => options;

    public ServerLog Log => log;

    public ConfigTables Tables => tables;

    public SaveFile Save => save;

    public RuleBook Rules => rules;

    public Random Random { get; } = new SharedRandom(options.Seed);

    public SavedRole? LatestLogin { get; private set; }

    /// <summary>Whether a stop waits for the changes under way.</summary>
    public bool IsStopping => underWay.IsWaitedFor;

    public long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds() + Interlocked.Read(ref clockShift);

    /// <summary>
    /// The user's role, which is made on the first login. A known user does not wait behind a newcomer, whose role is made
    /// while the gate of arrivals is held until it is saved.
    /// </summary>
    public async Task<SavedRole> LogInAsync(string userKey)
    {
        if (save.Find(userKey) is { } known)
        {
            return LatestLogin = known;
        }

        await arrivals.WaitAsync();
        try
        {
            var role = save.Find(userKey) ?? save.Draft(userKey);
            if (role.IsNew)
            {
                // A newcomer is sent the whole record, and has no session yet that could be pushed to.
                await LockedAsync(role, () => RunAsync(role, _ => null));
            }

            return LatestLogin = role;
        }
        finally
        {
            arrivals.Release();
        }
    }

    public Task ReportPaidAsync(string userKey, string orderId) => ChangeAsync(
        save.Find(userKey) ?? throw new Refusal("角色不存在"), c => rules.Tell(area => area.OnOrderPaid(c, orderId)));

    /// <summary>
    /// Sets the clock of every role to that time, from its next request on, until a restart. The shift is worked out from
    /// the clock as it is now, so that of two settings at once the later stands, and neither is added to the other.
    /// </summary>
    public void SetClock(long time) =>
        Interlocked.Exchange(ref clockShift, time - options.Time.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>Makes what was left for each role before the last stop, before anything is served.</summary>
    public async Task SettleAllAsync()
    {
        foreach (var role in save.Roles.Where(role => save.GrantsFor(role.Id).Count > 0))
        {
            await LockedAsync(role, () => { });
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with the role's gate held, waiting for the gate without holding a thread; requests of
    /// other roles go on meanwhile. The grants that other roles left for it are made first. Those that it leaves for other
    /// roles are handed to the relay once its gate is free, so that no request ever holds two roles' gates, nor waits for
    /// another's. Work that already holds the gate runs at once, and its follow-ups wait for the outermost.
    /// </summary>
    public async Task<T> LockedAsync<T>(SavedRole role, Func<Task<T>> work)
    {
        if (role.Gate.IsHeldHere)
        {
            return await work();
        }

        underWay.Begin();
        try
        {
            return await HoldAsync(role, work);
        }
        finally
        {
            underWay.End();
        }
    }

    public Task LockedAsync(SavedRole role, Action work) => LockedAsync(role, () =>
    {
        work();
        return Task.FromResult(0);
    });

    /// <summary>A change that no request of the role asked for.</summary>
    public Task ChangeAsync(SavedRole role, Action<RoleContext> change) =>
        LockedAsync(role, () => RunAnnouncedAsync(role, change));

    /// <summary>Holds the roles' gates, in the order given, while the caller's thread does something else.</summary>
    public void Hold(IEnumerable<SavedRole> roles, Action meanwhile)
    {
        List<RoleGate.Holding> held = [];
        underWay.Begin();
        try
        {
            held.AddRange(roles.Select(role => role.Gate.Enter()));
            meanwhile();
        }
        finally
        {
            held.AsEnumerable().Reverse().ToList().ForEach(holding => holding.Leave());
            underWay.End();
        }
    }

    /// <summary>
    /// Runs the work on a copy of the role, whose gate the caller holds, and commits what it changed. A request that finds
    /// what all roles share taken by another is undone, and run again once it is free, so that it waits with no thread; the
    /// run again has the undone one's clock and draws, and only its own lines reach the log.
    /// </summary>
    public async Task<Outcome> RunAsync(SavedRole role, Func<RoleContext, RespBase?> work)
    {
        RoleContext? undone = null;
        for (var holdsShared = false; ; holdsShared = true)
        {
            RoleContext? c = null;
            try
            {
                c = new RoleContext(this, role, holdsShared, undone);
                return await AttemptAsync(role, c, work);
            }
            catch (SharedInUse)
            {
                role.Record.Restore();
                undone = c;
                await sharedGate.WaitAsync();
            }
            catch
            {
                role.Record.Restore();
                throw;
            }
            finally
            {
                // Given back before the log is told, which may fail.
                if (c?.HoldsShared ?? holdsShared)
                {
                    sharedGate.Release();
                }

                if (c != null && c != undone)
                {
                    c.Logged.ForEach(log.Write);
                }
            }
        }
    }

    /// <summary>Sends what follows the reply, and leaves the grants for other roles to be made when the role's gate is free.</summary>
    public void Announce(SavedRole role, Outcome outcome, bool withDifference)
    {
        if (withDifference && outcome.Difference.Count > 0)
        {
            role.Listener?.Refresh(outcome.Difference);
        }

        outcome.Context.Pushes.ForEach(push => role.Listener?.Push(push));
        role.FollowUps.AddRange(outcome.Context.FollowUps.Select(grant => grant.RoleId));
    }

    /// <summary>
    /// Returns once no change is under way. A reply leaves before the changes that its request left for other roles are
    /// made, so a stop that closed the save any sooner would lose what the player was told had happened.
    /// </summary>
    public void WaitUntilQuiet() => underWay.WaitUntilNone();

    /// <summary>
    /// What all roles share, as committed; the caller holds it until its request ends. A caller that does not hold it yet
    /// takes it only when it is free, since a route cannot wait without holding its thread.
    /// </summary>
    internal DreeDocument OpenShared(bool held) =>
        held || sharedGate.Wait(0) ? save.Shared : throw new SharedInUse();

    /// <summary>
    /// Holds the role's gate for the work, which <see cref="LockedAsync{T}"/> describes, and hands what it left for other
    /// roles to the relay; the caller counts it as work under way.
    /// </summary>
    private async Task<T> HoldAsync<T>(SavedRole role, Func<Task<T>> work)
    {
        await role.Gate.WaitAsync();
        var holding = role.Gate.Hold();
        try
        {
            await SettleAsync(role);
            return await work();
        }
        finally
        {
            var later = role.FollowUps.Distinct().ToList();
            role.FollowUps.Clear();
            holding.Leave();
            later.ForEach(roleId => relay.Ask(roleId, TakeTurnAsync));
        }
    }

    /// <summary>A turn of the relay, which makes what was left for the role; the relay counts it as work under way.</summary>
    private Task TakeTurnAsync(long roleId) =>
        save.Find(roleId) is { } role ? HoldAsync(role, () => Task.FromResult(0)) : Task.CompletedTask;

    /// <summary>Tells the log of a failure, unless the log itself is what failed.</summary>
    private static void Tell(ServerLog log, string what, Exception failure)
    {
        try
        {
            log.Failure(what, failure);
        }
        catch (Exception)
        {
            // Nothing is left to tell it with.
        }
    }

    /// <summary>
    /// Makes the grants that were left for the role, whose gate the caller holds, in the order of their numbers in the save,
    /// as a start does, each in a change of its own whose commit forgets it. One that fails stays saved and holds up neither
    /// the others nor the role; it is tried again whenever the role's gate is next taken, and told of in the log only the
    /// first time.
    /// </summary>
    private async Task SettleAsync(SavedRole role)
    {
        foreach (var grant in save.GrantsFor(role.Id).OrderBy(grant => grant.Id))
        {
            try
            {
                await RunAnnouncedAsync(role, c => c.Settle(grant));
            }
            catch (UnfinishedCommit unfinished)
            {
                Tell(log, $"The server made grant {grant.Id} for role {role.Id}, but what follows its commit failed", unfinished);
            }
            catch (Exception failure)
            {
                if (failedGrants.TryAdd(grant.Id, 0))
                {
                    Tell(log, $"The server failed to make grant {grant.Id} for role {role.Id}, and tries again later", failure);
                }
            }
        }
    }

    /// <summary>
    /// Runs a change that the role's client did not ask for, and tells the client what it did, even when it fails once it is
    /// saved.
    /// </summary>
    private async Task<int> RunAnnouncedAsync(SavedRole role, Action<RoleContext> change)
    {
        Outcome outcome;
        try
        {
            outcome = await RunAsync(role, c =>
            {
                change(c);
                return null;
            });
        }
        catch (UnfinishedCommit unfinished) when (unfinished.Outcome is { } saved)
        {
            Announce(role, saved, withDifference: true);
            throw;
        }

        Announce(role, outcome, withDifference: true);
        return 0;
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

    private async Task<Outcome> AttemptAsync(SavedRole role, RoleContext c, Func<RoleContext, RespBase?> work)
    {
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

        return new Outcome(c, reply, await CommitAsync(role, c));
    }

    private async Task<DreeDocument> CommitAsync(SavedRole role, RoleContext c)
    {
        var change = role.Record.Compare(c.Role);
        var (state, shared) = (c.RoleState.Close(), c.SharedState?.Close());
        var grants = new GrantChange(c.FollowUps, c.Settled);
        if (change.Difference.Count > 0 || state != role.State || (shared != null && shared != save.Shared) || !grants.IsEmpty)
        {
            try
            {
                await save.CommitAsync(role, change, state, shared, grants);
            }
            catch (UnfinishedCommit unfinished)
            {
                // The change is on disk, though the request fails: neither what is held nor the client may fall behind it.
                role.Record.Keep(change);
                unfinished.Outcome = new Outcome(c, null, DifferenceOf(role, c, change));
                throw;
            }
        }

        role.Record.Keep(change);
        return DifferenceOf(role, c, change);
    }

    /// <summary>What the client is sent of a change that its role has taken in.</summary>
    private static DreeDocument DifferenceOf(SavedRole role, RoleContext c, RecordChange change) =>
        c.SendsWholeRecord ? RoleDifference.Between([], role.Record.Whole()) : change.Difference;

    /// <summary>Thrown where a request first looks at what all roles share while another request holds it.</summary>
    private sealed class SharedInUse : Exception;
}
