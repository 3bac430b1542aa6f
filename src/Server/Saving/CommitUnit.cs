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

    public IReadOnlyList<(string Sql, object[] Values)> Rows => rows;

    /// <summary>The keys of the roles and grants that the unit adds to the save or deletes from it, for the roster.</summary>
    public List<object[]> Roster { get; } = [];

    public Task Written => written.Task;

    /// <summary>
    /// Runs on the writer's thread once the unit is on disk, before any unit after it completes: what others must see in
    /// the order of the transactions.
    /// </summary>
    public Action? Committed { get; set; }

    public void Add(string sql, params object[] values) => rows.Add((sql, values));

    public void Succeed()
    {
        Committed?.Invoke();
        written.TrySetResult();
    }

    public void Fail(Exception failure) => written.TrySetException(failure);
}
