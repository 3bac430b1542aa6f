using System.Buffers.Binary;

namespace Server;

/// <summary>
/// Reads the journal's frames as SQLite will take them in: from the first on, while each carries the salts of the journal's
/// header and its running checksum holds. SQLite keeps what those frames committed and drops the rest without a word, so a
/// start that would drop a change that was saved is refused, naming the backup that holds the journal as it is.
/// </summary>
internal static class JournalFrames
{
    private const int HeaderLength = 32;
    private const int FrameHeaderLength = 24;
    private const uint WalMagicBig = 0x377f0683;

    /// <summary>Two copies of the index's header, then what checkpoints have copied into the save.</summary>
    private const int IndexLength = 100;

    private const int IndexHeaderLength = 48;
    private const int IndexSummed = 40;
    private const uint IndexVersion = 3007000;

    /// <param name="path">The save, whose journal's header is already known to be whole.</param>
    public static void RefuseDropped(string path, int pageSize)
    {
        var journal = SaveCheck.JournalOf(path);
        var (header, kept, savedPastDamage) = Read(journal, pageSize);
        var lost = Index(SaveCheck.IndexOf(path), pageSize, header.AsSpan(16, 8)) is (var committed, var copied)
            ? committed > kept && copied < committed
            : savedPastDamage;
        if (lost)
        {
            throw SaveCheck.Refusal(
                journal,
                "changes that were saved lie past a damaged part of this journal and would be dropped as it is taken in; "
                + $"it is kept as it is, with the save, in {SaveBackups.Holding(path)}");
        }
    }

    /// <returns>
    /// The journal's header; the frames that SQLite keeps, up to the last commit among them; and whether a commit with the
    /// header's salts lies past the first frame that it drops, which only damage leaves, since a commit is written last.
    /// Frames with other salts that follow are those of an earlier use of the journal, which SQLite starts again from the
    /// top without making the file shorter.
    /// </returns>
    private static (byte[] Header, uint Kept, bool SavedPastDamage) Read(string journal, int pageSize)
    {
        try
        {
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var header = new byte[HeaderLength];
            file.ReadExactly(header);
            var bigEndian = BinaryPrimitives.ReadUInt32BigEndian(header) == WalMagicBig;
            var salts = header.AsSpan(16, 8);
            var sum = (Word(header, 24), Word(header, 28));
            var frame = new byte[FrameHeaderLength + pageSize];
            uint read = 0, kept = 0;
            var damaged = false;
            while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
            {
                read++;
                var ofThisUse = frame.AsSpan(8, 8).SequenceEqual(salts);
                var commits = Word(frame, 4) != 0;
                if (damaged)
                {
                    if (ofThisUse && commits)
                    {
                        return (header, kept, true);
                    }

                    continue;
                }

                var frameSum = SaveCheck.Sum(frame.AsSpan(0, 8), bigEndian, sum);
                frameSum = SaveCheck.Sum(frame.AsSpan(FrameHeaderLength), bigEndian, frameSum);
                damaged = !ofThisUse || Word(frame, 0) == 0 || frameSum != (Word(frame, 16), Word(frame, 20));
                sum = frameSum;
                kept = !damaged && commits ? read : kept;
            }

            return (header, kept, false);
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

    private static uint Word(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    private static uint Native(byte[] data, int at) => BitConverter.ToUInt32(data, at);
}
