namespace Server;

// What tests and benchmarks use to look inside and to stage mishaps. None of it can be reached over the network.
public sealed partial class GameServer
{
    /// <summary>The requests so far, oldest first, when <see cref="ServerOptions.KeepRequests"/> is on.</summary>
    public IReadOnlyList<ServedRequest> Requests => Locked<ServedRequest[]>(() => [.. dispatcher.Served]);

    public List<T> RequestsOf<T>() where T : ReqBase => [.. Requests.Select(served => served.Request).OfType<T>()];

    /// <summary>A copy of a role's record as it is saved; by default of the role that logged in last.</summary>
    public GDRole Read(long? roleId = null) => Locked(() => RoleOf(roleId).CopyRecord());

    /// <summary>Changes a role as a request would. A connected client is sent the difference at once.</summary>
    public void Edit(Action<RoleContext> change, long? roleId = null)
    {
        lock (game.Gate)
        {
            game.Change(RoleOf(roleId), change);
        }
    }

    /// <summary>Changes the role of a host's user, which is made first if that user has never logged in.</summary>
    public void EditUser(string hostUser, Action<RoleContext> change)
    {
        lock (game.Gate)
        {
            game.Change(game.LogIn(LoginDesk.UserKeyOf(hostUser)), change);
        }
    }

    /// <summary>Answers the next request of that kind with a refusal instead of running it.</summary>
    public void RefuseNext<T>(string error) where T : ReqBase
    {
        lock (game.Gate)
        {
            dispatcher.StagedRefusals.Add((typeof(T), error));
        }
    }

    /// <summary>Breaks every socket without a word, as a failing network does. The sessions can be restored.</summary>
    public void CutSockets()
    {
        lock (game.Gate)
        {
            sessions.CutSockets();
        }
    }

    /// <summary>Answers nothing until the action is over, as behind a slow network.</summary>
    public void Stall(Action meanwhile)
    {
        lock (game.Gate)
        {
            meanwhile();
        }
    }

    /// <summary>Ends every session for good, telling its client why.</summary>
    public void EndSessions(string reason)
    {
        lock (game.Gate)
        {
            sessions.EndAll(reason);
        }
    }

    private SavedRole RoleOf(long? roleId) =>
        (roleId is { } id ? save.Find(id) : game.LatestLogin ?? save.Roles.FirstOrDefault())
        ?? throw new InvalidOperationException("There is no such role: a role is made by its first login.");

    private T Locked<T>(Func<T> read)
    {
        lock (game.Gate)
        {
            return read();
        }
    }
}
