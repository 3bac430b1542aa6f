namespace Server;

/// <summary>What a start does with the journal that it finds beside the save.</summary>
internal enum JournalKind
{
    /// <summary>The journal continues the save: SQLite takes in what it keeps of it.</summary>
    TakeIn,

    /// <summary>The save holds every change without it, and its frames are older than the save's pages: it is set aside.</summary>
    SaveAlone,

    /// <summary>Changes that were saved lie past a damaged part, and taking it in would drop them.</summary>
    Damaged,

    /// <summary>It continues another copy of this save, or another save: another lineage.</summary>
    Stranger,

    /// <summary>The save is older than the state that the journal's first commit follows, as a copy put back is.</summary>
    SaveOlder,

    /// <summary>The save has gone on past every commit of the journal.</summary>
    JournalOlder,
}

/// <summary>
/// The journal's verdict, by one rule over what its frames and its index tell. In order, where the save has a mark:
///
/// | the journal's kept commits | the save's mark | verdict |
/// |---|---|---|
/// | none, or changing the header alone | any | <see cref="JournalKind.SaveAlone"/> unless saved changes are lost |
/// | of another lineage | any | <see cref="JournalKind.Stranger"/> |
/// | of its lineage | that of one of them, or the one before the first | take in, or <see cref="JournalKind.Damaged"/> |
/// | of its lineage | that of a commit past damage | <see cref="JournalKind.SaveAlone"/> |
/// | of its lineage | past every commit | <see cref="JournalKind.JournalOlder"/> |
/// | of its lineage | before the one before the first | <see cref="JournalKind.SaveOlder"/> |
///
/// A save without a mark (one of an older version before its first start) goes by the index alone.
/// </summary>
/// <param name="Dropped">The saved commits that going on drops, which the way on past damage reports.</param>
/// <param name="GoingOn">What the way on past damage does: take in what SQLite keeps, or start from the save alone.</param>
internal sealed record JournalVerdict(JournalKind Kind, int Dropped = 0, JournalKind GoingOn = JournalKind.TakeIn)
{
    /// <param name="save">The lineage and mark in the save's header; a mark of 0 is none.</param>
    /// <param name="read">What the journal's frames hold.</param>
    /// <param name="index">The index's committed and copied frames, where it is this journal's.</param>
    public static JournalVerdict Of((uint Lineage, uint Mark) save, JournalCommits read, (uint Committed, uint Copied)? index)
    {
        var answered = read.AnsweredAfter(read.KeptFrames, index);
        if (save.Mark == 0)
        {
            // Without marks, only the index says that a checkpoint copied everything committed into the save.
            var copiedAll = index is (var all, var copied) && copied == all && copied > read.KeptFrames;
            var alone = copiedAll ? JournalKind.SaveAlone : JournalKind.TakeIn;
            return answered > 0 ? new(JournalKind.Damaged, answered, alone) : new(alone);
        }

        // Of any lineage: a start killed once it drew its own leaves a journal that holds it alone, and changes no row.
        var kept = read.Kept;
        var heldBySave = read.Last is { } last && last.Lineage == save.Lineage && last.Mark == save.Mark
            && !(index is (var committed, _) && committed > last.Frame);
        if (kept.All(commit => commit.HeaderOnly))
        {
            return answered > 0 && !heldBySave
                ? new(JournalKind.Damaged, answered, JournalKind.SaveAlone)
                : new(JournalKind.SaveAlone);
        }

        if (kept[0].Lineage != save.Lineage)
        {
            return new(JournalKind.Stranger);
        }

        if (kept.Any(commit => commit.Mark == save.Mark) || Before(kept[0].Mark) == save.Mark)
        {
            return answered > 0 && !heldBySave ? new(JournalKind.Damaged, answered) : new(JournalKind.TakeIn);
        }

        // A checkpoint copied commits that damage now drops: the save holds them, and more where none was answered after.
        if (read.Dropped.FirstOrDefault(commit => commit.Lineage == save.Lineage && commit.Mark == save.Mark) is { } held)
        {
            var after = read.AnsweredAfter(held.Frame, index);
            return after > 0 ? new(JournalKind.Damaged, after, JournalKind.SaveAlone) : new(JournalKind.SaveAlone);
        }

        var newest = read.Dropped.Where(commit => commit.Lineage == save.Lineage).Select(commit => commit.Mark)
            .Prepend(kept[^1].Mark).Aggregate((a, b) => After(b, a) ? b : a);
        return After(save.Mark, newest) ? new(JournalKind.JournalOlder) : new(JournalKind.SaveOlder);
    }

    /// <summary>Whether the mark comes after the other, as the marks of one lineage do.</summary>
    public static bool After(uint mark, uint other) => unchecked((int)(mark - other)) > 0;

    /// <summary>The mark before this one: counting on from the highest skips 0, which is no mark.</summary>
    private static uint Before(uint mark) => mark == 1 ? uint.MaxValue : mark - 1;
}
