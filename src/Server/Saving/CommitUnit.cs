namespace Server;

/// <summary>
/// The rows that one request writes. It reaches the disk whole or not at all, in one transaction with the units of other
/// requests that were waiting while the last transaction was written.
/// </summary>
internal sealed class CommitUnit
{
    private readonly List<(string Sql, object[] Values)> rows = [];

    /// <summary>Completes once the unit is on disk, or fails with why it is not; never on the writer's thread.</summary>
    private readonly TaskCompletionSource written = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The grants that the unit leaves for other roles, before the writer numbers them.</summary>
    private IReadOnlyList<PendingGrant> unnumbered = [];

    public IReadOnlyList<(string Sql, object[] Values)> Rows => rows;

    /// <summary>The keys of the roles and grants that the unit adds to the save or deletes from it, for the roster.</summary>
    public List<object[]> Roster { get; } = [];

    /// <summary>The grants that the unit leaves, as numbered by the writer when it took the unit.</summary>
    public IReadOnlyList<PendingGrant> Left { get; private set; } = [];

    public Task Written => written.Task;

    /// <summary>
    /// Runs on the writer's thread once the unit is on disk, before any unit after it completes: what others must see in
    /// the order of the transactions.
    /// </summary>
    public Action? Committed { get; set; }

    public void Add(string sql, params object[] values) => rows.Add((sql, values));

    /// <summary>Adds the grant's row, under the number that it already has.</summary>
    public void AddGrant(PendingGrant grant)
    {
        var body = DreeUtils.Q2D(grant.Body);
        Add(
            "INSERT INTO pending_grant (id, role, kind, body, sum) VALUES ($0, $1, $2, $3, $4)",
            grant.Id, grant.RoleId, grant.Kind, body, Checksum.Of(grant.Id, grant.RoleId, grant.Kind, body));
    }

    /// <summary>Grants for other roles, which get their numbers, and so their rows, once the writer takes the unit.</summary>
    public void Leave(IReadOnlyList<PendingGrant> grants) => unnumbered = grants;

    /// <summary>Numbers the grants that the unit leaves; the writer does so in the order in which it takes the units.</summary>
    public void Number(Func<long> next)
    {
        Left = [.. unnumbered.Select(grant => grant with { Id = next() })];
        foreach (var grant in Left)
        {
            AddGrant(grant);
            Roster.Add(SaveSchema.GrantKey(grant.Id));
        }
    }

    /// <summary>
    /// Tells the caller that the unit is on disk. When what must follow it fails, the caller is told why instead, by an
    /// <see cref="UnfinishedCommit"/>, since its change is saved all the same.
    /// </summary>
    public void Succeed()
    {
        try
        {
            Committed?.Invoke();
        }
        catch (Exception failure)
        {
            written.TrySetException(new UnfinishedCommit(failure));
            return;
        }

        written.TrySetResult();
    }

    public void Fail(Exception failure) => written.TrySetException(failure);
}

/// <summary>A change that is on disk, though what had to follow its commit failed.</summary>
internal sealed class UnfinishedCommit(Exception cause)
    : Exception("The change was saved, but what follows its commit failed.", cause)
{
    /// <summary>
    /// What the request did, as saved, once its role has taken the change in: the client is told it with the failure, so
    /// that its record follows the save, and what the request left for others is made as ever.
    /// </summary>
    public Outcome? Outcome { get; set; }
}
