namespace Server;

/// <summary>
/// An <see cref="IGrant"/> as saved until it is made: its number in the save, in whose order a role's grants are made, the
/// role it is for, and its data.
/// </summary>
internal sealed record PendingGrant(long Id, long RoleId, string Kind, DreeDocument Body);

/// <summary>What a commit does to the pending grants: those that its request left for others, and those that it made.</summary>
internal sealed record GrantChange(IReadOnlyList<PendingGrant> Left, IReadOnlyList<PendingGrant> Settled)
{
    public bool IsEmpty => Left.Count == 0 && Settled.Count == 0;
}
