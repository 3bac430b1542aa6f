namespace Server;

/// <summary>One commit of the journal's current use, as its frames tell it.</summary>
/// <param name="Frame">The commit's frame, by its number from 1.</param>
/// <param name="Lineage">The lineage in the header that it wrote, or 0 where it wrote none.</param>
/// <param name="Mark">The mark in that header, or 0.</param>
/// <param name="HeaderOnly">Whether it wrote the save's first page alone, and so changed no row.</param>
internal sealed record JournalCommit(uint Frame, uint Lineage, uint Mark, bool HeaderOnly);

/// <summary>
/// The commits of the journal's current use: those that SQLite keeps, from the first frame on while each checks, and those
/// past the first frame that fails, which it drops.
/// </summary>
/// <param name="Frames">The frames in the file.</param>
/// <param name="Followed">
/// The last dropped commit that a later frame of this use follows: a writer writes one only once that commit is on disk, and so
/// answered. A commit past damage with none after it is what a power cut leaves of a transaction that was never answered.
/// </param>
internal sealed record JournalCommits(
    uint Frames,
    IReadOnlyList<JournalCommit> Kept,
    IReadOnlyList<JournalCommit> Dropped,
    uint Followed)
{
    /// <summary>The frame of the last commit that SQLite keeps, or 0.</summary>
    public uint KeptFrames => Kept is [.., var last] ? last.Frame : 0;

    /// <summary>The journal's last commit of this use, kept or not.</summary>
    public JournalCommit? Last => Dropped is [.., var dropped] ? dropped : Kept is [.., var kept] ? kept : null;

    /// <summary>
    /// The dropped commits after the frame that were answered: those that a later frame follows, and those that the index says
    /// were committed and not yet copied into the save. An index that tells of frames past the file's end adds one.
    /// </summary>
    public int AnsweredAfter(uint frame, (uint Committed, uint Copied)? index)
    {
        var byIndex = index is (var committed, var copied) && copied < committed ? committed : 0;
        var end = Math.Max(Followed, byIndex);
        var counted = Dropped.Count(commit => commit.Frame > frame && commit.Frame <= end);
        var beyond = byIndex > Frames && byIndex > frame && !Dropped.Any(commit => commit.Frame > Frames) ? 1 : 0;
        return counted + beyond;
    }
}
