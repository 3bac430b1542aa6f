namespace Server;

/// <summary>A role as it was last committed. Its documents are replaced, never changed.</summary>
internal sealed class SavedRole(long id, string userKey)
{
    public long Id => id;

    /// <summary>Held around everything that reads or changes the role or its session, and by nothing else.</summary>
    public RoleGate Gate { get; } = new();

    /// <summary>The other roles that its requests left grants for, to be made once its gate is free.</summary>
    public List<long> FollowUps { get; } = [];

    public string UserKey => userKey;

    /// <summary>The record that the client mirrors; empty until the role's first commit.</summary>
    public RoleRecord Record { get; set; } = new();

    /// <summary>What only the server knows about the role.</summary>
    public DreeDocument State { get; set; } = [];

    /// <summary>The role's latest session, if it has had one since the server started.</summary>
    public IRoleListener? Listener { get; set; }

    public bool IsNew => Record.IsEmpty;

    public GDRole CopyRecord() => Record.CopyWhole();
}

/// <summary>Hears what happens to a role apart from the replies to its requests.</summary>
internal interface IRoleListener
{
    void Refresh(DreeDocument difference);

    void Push(RespBase content);
}
