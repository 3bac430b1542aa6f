namespace Server;

/// <summary>
/// Reads the journal's frames as SQLite will take them in: from the first on, while each carries the salts of the journal's
/// header and its running checksum holds. SQLite keeps what those frames committed and drops the rest without a word, and
/// the pages it keeps stand over those of the save, newer or not. So a start that would drop a change that was saved is
/// refused, naming the backup that holds the journal as it is; a journal that is not of this save is refused; and where the
/// save alone already holds every change, the journal is set aside rather than taken in.
/// </summary>
internal static class JournalFrames
{
    /// <summary>The option that asks for a start with what SQLite keeps of a damaged journal.</summary>
    public const string TakeDamagedOption = "--take-damaged-journal";

    private const int FrameHeaderLength = 24;

    /// <summary>Two copies of the index's header, then what checkpoints have copied into the save.</summary>
    private const int IndexLength = 100;

    private const int IndexHeaderLength = 48;
    private const int IndexSummed = 40;
    private const uint IndexVersion = 3007000;

    /// <summary>
    /// Marks further apart than this are those of two saves, not of one save at two times. A new save draws its mark at
    /// random, so about one pair of saves in 64 lies nearer, and its journal is told as older or newer rather than another's:
    /// refused all the same, with the same way on.
    /// </summary>
    private const int OneSave = 1 << 24;

    private static readonly WayOn TakeDamaged = new(
        "舍去日志损坏的部分并开始",
        TakeDamagedOption,
        options => options with { TakeDamagedJournal = true });

    /// <summary>A refusal of a damaged journal, with the way on past it that the player may ask for.</summary>
    public static ServerException Damaged(string journal, string what, string shown) => new(
        $"{SaveCheck.Line(journal, what)} To start with what can be taken in from it and drop the rest, start again "
        + $"with {TakeDamagedOption}.")
    {
        Shown = $"{shown}。可以点“{TakeDamaged.Button}”：先备份，再用日志中读得出的部分开始，舍去其余。",
        WayOn = TakeDamaged,
    };

    /// <param name="path">The save, whose journal's header is already known to be whole.</param>
    /// <param name="mark">The mark in the save's own header.</param>
    /// <param name="takeDamaged">Whether the player asked to go on past damage with what SQLite keeps.</param>
    /// <returns>Whether the save alone holds more of what was committed than SQLite would keep of the journal.</returns>
    public static bool SetAside(string path, int pageSize, uint mark, bool takeDamaged)
    {
        var journal = SaveCheck.JournalOf(path);
        var read = Read(journal, pageSize);
        var index = Index(SaveCheck.IndexOf(path), pageSize, read.Header.AsSpan(16, 8));

        // The save's own mark tells how far it goes; the index tells only of the save that it was written beside, which a save
        // put back from its backup with its journal is not. A checkpoint that a reader held back copies only the pages that
        // no later commit changed, the first page never among them, so the save holds a whole later state only where its mark
        // is past the commits that SQLite keeps; without marks, only where the index says that everything committed was copied.
        var savedPastKept = read.CommitDropped && read.LastMark is { } last && !After(mark, last);
        RefuseStranger(path, mark, read, savedPastKept);
        var inSavePastKept = mark != 0 && read.Marks is (_, var keptMark)
            ? After(mark, keptMark)
            : index is (var all, var copied) && copied == all && copied > read.Kept;

        // What was answered is what the index says was committed, and any commit past damage that a later frame follows; where
        // the save's mark reaches the journal's last commit, and the index tells of none past the journal's end, the save
        // holds it all.
        var inSaveAll = mark != 0 && read.LastMark is { } lastMark && !After(lastMark, mark)
            && !(index is (var answered, _) && answered > read.LastCommit);
        var committedPastKept = index is (var committed, var backfilled) && committed > read.Kept && backfilled < committed;
        var lost = (committedPastKept || read.SavedPastDamage) && !inSaveAll;
        if (lost && !takeDamaged)
        {
            var backup = SaveBackups.Holding(path);
            throw Damaged(
                journal,
                "changes that were saved lie past a damaged part of this journal and would be dropped as it is taken in; "
                + $"it is kept as it is, with the save, in {backup}",
                $"日志 {journal} 中已保存的改动位于损坏处之后，读入日志会丢掉它们；日志连同存档原样保留在 {backup}");
        }

        return inSavePastKept;
    }

    /// <summary>Whether the mark comes after the other, as marks of one save do.</summary>
    private static bool After(uint mark, uint other) => unchecked((int)(mark - other)) > 0;

    /// <summary>The mark before this one: counting on from the highest skips 0, which is no mark.</summary>
    private static uint Before(uint mark) => mark == 1 ? uint.MaxValue : mark - 1;

    /// <summary>
    /// Refuses a journal whose commits do not follow on from the save: the mark of the save's header must be that of one of
    /// them, or the one before the first, unless the save already holds commits past the frames that SQLite keeps.
    /// </summary>
    private static void RefuseStranger(string path, uint mark, Frames read, bool savedPastKept)
    {
        if (mark == 0 || read.Marks is not (var first, var last))
        {
            return;
        }

        var (beforeFirst, pastLast) = (unchecked((int)(mark - Before(first))), unchecked((int)(mark - last)));
        var why = beforeFirst < 0 ? "the save is older than this journal, as a copy put back is"
            : pastLast > 0 && !savedPastKept ? "the journal is older than the save"
            : null;
        if (why == null)
        {
            return;
        }

        var (journal, index) = (SaveCheck.JournalOf(path), Path.GetFileName(SaveCheck.IndexOf(path)));
        var (whose, shown) = Math.Min(Math.Abs((long)beforeFirst), Math.Abs((long)pastLast)) > OneSave
            ? ("the journal is another save's", "日志属于另一个存档")
            : why.StartsWith("the save", StringComparison.Ordinal)
                ? (why, "存档比日志旧，像是放回的副本")
                : (why, "日志比存档旧");
        var backup = SaveBackups.Holding(path);
        throw new ServerException(
            $"The save {path} and the journal {journal} beside it are not of one another, and every file was left as it is: "
            + $"{whose}. Both are kept in {backup}. To start from the save alone, which is whole without it, move the journal "
            + $"and its index {index} out of the folder; to go on with the journal, put back its own save.")
        {
            Shown = $"存档 {path} 与旁边的日志 {journal} 不是一套：{shown}。所有文件都原样保留，两者备份在 {backup}。"
                + $"要只用这个存档开始（它不靠日志也完整），把日志和 {index} 移出文件夹；要接着用这份日志，放回它自己的存档。",
        };
    }

    /// <returns>
    /// The journal's header; the frames that SQLite keeps, up to the last commit among them; whether a commit with the
    /// header's salts lies past the first frame that it drops, and whether that is a change that was saved; and the marks of
    /// the first and the last commit kept.
    /// </returns>
    private static Frames Read(string journal, int pageSize)
    {
        try
        {
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var header = new byte[SaveCheck.JournalHeaderLength];
            file.ReadExactly(header);
            var bigEndian = SaveCheck.Word(header, 0) == SaveCheck.JournalMagicBig;
            var salts = header.AsSpan(16, 8);
            var sum = (SaveCheck.Word(header, 24), SaveCheck.Word(header, 28));
            var frame = new byte[FrameHeaderLength + pageSize];
            uint read = 0, kept = 0, lastCommit = 0;
            (uint First, uint Last)? marks = null;
            uint? pending = null, lastMark = null;
            var (damaged, commitPastDamage, savedPastDamage, commitDropped) = (false, false, false, false);
            while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
            {
                read++;
                var ofThisUse = frame.AsSpan(8, 8).SequenceEqual(salts);
                var commits = SaveCheck.Word(frame, 4) != 0;
                if (!damaged)
                {
                    var frameSum = SaveCheck.Sum(frame.AsSpan(0, 8), bigEndian, sum);
                    frameSum = SaveCheck.Sum(frame.AsSpan(FrameHeaderLength), bigEndian, frameSum);
                    damaged = !ofThisUse || SaveCheck.Word(frame, 0) == 0
                        || frameSum != (SaveCheck.Word(frame, 16), SaveCheck.Word(frame, 20));
                    sum = frameSum;
                }
                else if (ofThisUse)
                {
                    // The commit of a transaction that a power cut tore may reach the disk before an earlier frame of its
                    // own; a frame of this use after it was written once that commit was on disk, and so answered.
                    savedPastDamage |= commitPastDamage;
                    commitPastDamage |= commits;
                }

                if (!ofThisUse)
                {
                    continue;
                }

                pending = SaveCheck.Word(frame, 0) == 1 ? SaveCheck.Word(frame, FrameHeaderLength + SaveCheck.MarkAt) : pending;
                if (commits)
                {
                    lastCommit = read;
                    lastMark = pending ?? lastMark;
                    commitDropped |= damaged;
                    if (!damaged)
                    {
                        kept = read;
                        marks = pending is { } mark ? (marks?.First ?? mark, mark) : marks;
                    }

                    pending = null;
                }
            }

            return new(header, kept, commitDropped, savedPastDamage, marks, lastMark, lastCommit);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw SaveCheck.Refusal(journal, "it cannot be read from the disk", failure);
        }
    }

    /// <summary>
    /// What the journal's index says of the journal when it is whole and of the same use of it: the frames committed, and
    /// those that a checkpoint copied into the save, which the save holds without them. A kill leaves it as the last commit
    /// left it; a missing one, or one of another use, says nothing.
    /// </summary>
    /// <remarks>The index is written in the machine's own byte order.</remarks>
    private static (uint Committed, uint Copied)? Index(string index, int pageSize, ReadOnlySpan<byte> salts)
    {
        byte[] start;
        try
        {
            if (!File.Exists(index) || new FileInfo(index).Length < IndexLength)
            {
                return null;
            }

            using var file = new FileStream(index, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            start = new byte[IndexLength];
            file.ReadExactly(start);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var header = start.AsSpan(0, IndexHeaderLength);
        var bigEndian = !BitConverter.IsLittleEndian;
        var whole = header.SequenceEqual(start.AsSpan(IndexHeaderLength, IndexHeaderLength))
            && Native(start, 0) == IndexVersion
            && start[12] == 1
            && BitConverter.ToUInt16(start, 14) == ((pageSize & 0xff00) | (pageSize >> 16))
            && SaveCheck.Sum(header[..IndexSummed], bigEndian) == (Native(start, 40), Native(start, 44))
            && header.Slice(32, 8).SequenceEqual(salts);
        return whole ? (Native(start, 16), Native(start, 96)) : null;
    }

    private static uint Native(byte[] data, int at) => BitConverter.ToUInt32(data, at);

    /// <param name="CommitDropped">Whether SQLite drops a commit of this use, from the first frame that it drops on.</param>
    /// <param name="SavedPastDamage">Whether such a commit was a change that was saved, which only damage drops.</param>
    /// <param name="Marks">The marks of the first and the last commit kept that wrote the save's first page.</param>
    /// <param name="LastMark">The mark of the journal's last commit of this use, past damage or not.</param>
    /// <param name="LastCommit">The frame of that commit, by its number from 1; 0 for none.</param>
    private sealed record Frames(
        byte[] Header,
        uint Kept,
        bool CommitDropped,
        bool SavedPastDamage,
        (uint First, uint Last)? Marks,
        uint? LastMark,
        uint LastCommit);
}
