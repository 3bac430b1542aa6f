namespace Server;

// What tests and benchmarks use to look inside and to stage mishaps. None of it can be reached over the network.
public sealed partial class GameServer
{
    /// <summary>The requests so far, oldest first, when <see cref="ServerOptions.KeepRequests"/> is on.</summary>
    public IReadOnlyList<ServedRequest> Requests => dispatcher.Served;

    public List<T> RequestsOf<T>() where T : ReqBase => [.. Requests.Select(served => served.Request).OfType<T>()];

    /// <summary>A copy of a role's record as it is saved; by default of the role that logged in last.</summary>
    public GDRole Read(long? roleId = null)
    {
        var role = RoleOf(roleId);
        return Complete(() => game.LockedAsync(role, () => Task.FromResult(role.CopyRecord())));
    }

    /// <summary>Changes a role as a request would. A connected client is sent the difference at once.</summary>
    public void Edit(Action<RoleContext> change, long? roleId = null)
    {
        var role = RoleOf(roleId);
        Complete(() => game.ChangeAsync(role, change));
    }

    /// <summary>Changes the role of a host's user, which is made first if that user has never logged in.</summary>
    public void EditUser(string hostUser, Action<RoleContext> change) =>
        Complete(async () => await game.ChangeAsync(await game.LogInAsync(LoginDesk.UserKeyOf(hostUser)), change));

    /// <summary>Answers the next request of that kind with a refusal instead of running it.</summary>
    public void RefuseNext<T>(string error) where T : ReqBase => dispatcher.StageRefusal(typeof(T), error);

    /// <summary>
    /// Makes the role's next commit fail once it is on disk, as a fault in what must follow a commit would; the request is
    /// answered as a failure.
    /// </summary>
    public void FailAfterNextCommitOf(long roleId) => save.FailAfterNextCommitOf(roleId);

    /// <summary>Whether <see cref="Dispose"/> has stopped listening and waits for the changes under way.</summary>
    public bool IsStopping => game.IsStopping;

    /// <summary>Breaks every socket without a word, as a failing network does. The sessions can be restored.</summary>
    public void CutSockets() => Complete(sessions.CutSocketsAsync);

    /// <summary>Answers no role that exists now until the action is over, as behind a slow network.</summary>
    /// <remarks>The gates are taken in the order of the roles' ids, as nothing else takes more than one.</remarks>
    public void Stall(Action meanwhile) => game.Hold(save.Roles, meanwhile);

    /// <summary>The most bytes of messages that one role's session keeps for a restore; a client that leaves more is ended.</summary>
    public const int MostSessionBytes = Session.MostHeldBytes;

    /// <summary>The most messages that one role's session keeps for a restore; a client that leaves more is ended.</summary>
    public const int MostSessionMessages = Session.MostUnacknowledged;

    /// <summary>The bytes that a role's session may keep for a restore whatever the other sessions keep.</summary>
    public const int OwnSessionBytes = Session.OwnHeldBytes;

    /// <summary>The most bytes that all sessions keep beyond their own shares; one that would keep more is ended.</summary>
    public const long MostSharedSessionBytes = SharedHold.MostBytes;

    /// <summary>The most bytes of pushes that wait for a client to finish loading; one that leaves more is ended.</summary>
    public const int MostLoadingBytes = Session.MostLoadingBytes;

    /// <summary>The most bytes that wait unsent at a client's socket, a restore's replay aside; one that leaves more is ended.</summary>
    public const int MostUnsentBytes = ClientSocket.MostUnsentBytes;

    /// <summary>The bytes of the messages that the sessions keep for restores and for the end of loading.</summary>
    public long SessionBytes => Complete(sessions.HeldBytesAsync);

    /// <summary>Ends every session for good, telling its client why.</summary>
    public void EndSessions(string reason) => Complete(() => sessions.EndAllAsync(reason));

    /// <summary>The transactions that the save has written since the server started, each with one or more requests' changes.</summary>
    public int SaveTransactions => save.Transactions;

    private SavedRole RoleOf(long? roleId) =>
        (roleId is { } id ? save.Find(id) : game.LatestLogin ?? save.Roles.FirstOrDefault())
        ?? throw new InvalidOperationException("There is no such role: a role is made by its first login.");

    /// <summary>
    /// Waits for the work, which begins on the caller's thread as it did when requests held their threads. The caller may be
    /// the game's main thread, whose context must not be asked to run the rest while it waits, so the rest runs on the pool.
    /// </summary>
    private static T Complete<T>(Func<Task<T>> work)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            return work().GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private static void Complete(Func<Task> work) => Complete(async () =>
    {
        await work();
        return 0;
    });
}
