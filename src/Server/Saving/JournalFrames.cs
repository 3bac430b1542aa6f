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

    /// <param name="path">The save whose journal is judged, whose header is already known to be whole.</param>
    /// <param name="save">The lineage and mark in the header of the save that it is judged against.</param>
    public static JournalVerdict Judge(string path, int pageSize, (uint Lineage, uint Mark) save)
    {
        var journal = SaveCheck.JournalOf(path);
        var (salts, read) = Read(journal, pageSize);
        return JournalVerdict.Of(save, read, Index(SaveCheck.IndexOf(path), pageSize, salts));
    }

    /// <summary>Whether the journal beside the one save goes on from the other save's header, or changes nothing it holds.</summary>
    public static bool Continues(string path, byte[] saveHeader)
    {
        if (!SaveCheck.HoldsJournal(path))
        {
            return true;
        }

        var size = SaveCheck.PageSizeOf(saveHeader);
        var header = SaveCheck.Start(SaveCheck.JournalOf(path), SaveCheck.JournalHeaderLength);
        return header.Length == SaveCheck.JournalHeaderLength && SaveCheck.Word(header, 8) == size
            && Judge(path, size, SaveCheck.MarkOf(saveHeader)).Kind is JournalKind.TakeIn or JournalKind.SaveAlone;
    }

    /// <summary>The commits in a journal whose header does not check, all of which SQLite drops.</summary>
    public static int Commits(string journal, int pageSize)
    {
        try
        {
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            file.Position = SaveCheck.JournalHeaderLength;
            var frame = new byte[FrameHeaderLength + pageSize];
            var commits = 0;
            while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
            {
                commits += SaveCheck.Word(frame, 4) != 0 ? 1 : 0;
            }

            return commits;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <returns>The salts of the journal's header, and its commits of that use.</returns>
    private static (byte[] Salts, JournalCommits Commits) Read(string journal, int pageSize)
    {
        try
        {
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var header = new byte[SaveCheck.JournalHeaderLength];
            file.ReadExactly(header);
            var bigEndian = SaveCheck.Word(header, 0) == SaveCheck.JournalMagicBig;
            var salts = header[16..24];
            var sum = (SaveCheck.Word(header, 24), SaveCheck.Word(header, 28));
            var frame = new byte[FrameHeaderLength + pageSize];
            List<JournalCommit> kept = [], dropped = [];
            uint read = 0, followed = 0, lineage = 0, mark = 0;
            var (damaged, headerOnly) = (false, true);
            while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
            {
                read++;
                if (!frame.AsSpan(8, 8).SequenceEqual(salts))
                {
                    // A frame of an earlier use: SQLite drops it and everything after it.
                    damaged = true;
                    continue;
                }

                if (!damaged)
                {
                    var frameSum = SaveCheck.Sum(frame.AsSpan(0, 8), bigEndian, sum);
                    frameSum = SaveCheck.Sum(frame.AsSpan(FrameHeaderLength), bigEndian, frameSum);
                    damaged = SaveCheck.Word(frame, 0) == 0 || frameSum != (SaveCheck.Word(frame, 16), SaveCheck.Word(frame, 20));
                    sum = frameSum;
                }

                // The commit of a transaction that a power cut tore may reach the disk before an earlier frame of its own; a
                // frame of this use after it was written once that commit was on disk.
                followed = dropped is [.., var last] ? last.Frame : followed;
                var page = SaveCheck.Word(frame, 0);
                headerOnly &= page == 1;
                if (page == 1)
                {
                    (lineage, mark) = (SaveCheck.Word(frame, FrameHeaderLength + SaveCheck.LineageAt),
                        SaveCheck.Word(frame, FrameHeaderLength + SaveCheck.MarkAt));
                }

                if (SaveCheck.Word(frame, 4) != 0)
                {
                    (damaged ? dropped : kept).Add(new(read, lineage, mark, headerOnly));
                    (lineage, mark, headerOnly) = (0, 0, true);
                }
            }

            return (salts, new(read, kept, dropped, followed));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw SaveCheck.Refusal(journal, SaveWords.Unreadable, failure);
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
