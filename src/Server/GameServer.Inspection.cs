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
        return game.Locked(role, role.CopyRecord);
    }

    /// <summary>Changes a role as a request would. A connected client is sent the difference at once.</summary>
    public void Edit(Action<RoleContext> change, long? roleId = null) => game.Change(RoleOf(roleId), change);

    /// <summary>Changes the role of a host's user, which is made first if that user has never logged in.</summary>
    public void EditUser(string hostUser, Action<RoleContext> change) =>
        game.Change(game.LogIn(LoginDesk.UserKeyOf(hostUser)), change);

    /// <summary>Answers the next request of that kind with a refusal instead of running it.</summary>
    public void RefuseNext<T>(string error) where T : ReqBase => dispatcher.StageRefusal(typeof(T), error);

    /// <summary>Whether <see cref="Dispose"/> has stopped listening and waits for the changes under way.</summary>
    public bool IsStopping => game.IsStopping;

    /// <summary>Breaks every socket without a word, as a failing network does. The sessions can be restored.</summary>
    public void CutSockets() => sessions.CutSockets();

    /// <summary>Answers no role that exists now until the action is over, as behind a slow network.</summary>
    public void Stall(Action meanwhile) => StallFrom([.. save.Roles], 0, meanwhile);

    /// <summary>Ends every session for good, telling its client why.</summary>
    public void EndSessions(string reason) => sessions.EndAll(reason);

    private SavedRole RoleOf(long? roleId) =>
        (roleId is { } id ? save.Find(id) : game.LatestLogin ?? save.Roles.FirstOrDefault())
        ?? throw new InvalidOperationException("There is no such role: a role is made by its first login.");

    // The gates are taken in the order of the roles' ids, as nothing else takes more than one.
    private void StallFrom(SavedRole[] roles, int next, Action meanwhile)
    {
        if (next == roles.Length)
        {
            meanwhile();
            return;
        }

        game.Locked(roles[next], () => StallFrom(roles, next + 1, meanwhile));
    }
}
