using System.Buffers.Binary;
using System.Text;

namespace Server;

/// <summary>
/// Looks at the save and its journal before SQLite opens them, since SQLite takes an empty file for a new one and drops a
/// journal whose start it cannot read, and rewrites both once it has opened them.
/// </summary>
internal static class SaveCheck
{
    /// <summary>The length of the save's header, which its first page starts with.</summary>
    public const int HeaderLength = 100;

    /// <summary>Where the save's header holds its lineage, beneath its format (<see cref="SaveSchema.BeginLineage"/>).</summary>
    public const int LineageAt = 60;

    /// <summary>Where the save's header holds its mark (<see cref="SaveSchema.Mark"/>).</summary>
    public const int MarkAt = 68;

    public const int JournalHeaderLength = 32;
    public const uint JournalMagicBig = 0x377f0683;
    private const uint JournalMagicLittle = 0x377f0682;
    private const uint JournalVersion = 3007000;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");

    public static string JournalOf(string path) => path + "-wal";

    /// <summary>The journal's index, which SQLite shares between the connections of the save.</summary>
    public static string IndexOf(string path) => path + "-shm";

    /// <summary>Whether the journal holds anything, which it does only after an unclean stop.</summary>
    public static bool HoldsJournal(string path) => File.Exists(JournalOf(path)) && new FileInfo(JournalOf(path)).Length > 0;

    /// <summary>Throws a <see cref="ServerException"/> that names the file and what is wrong with it.</summary>
    /// <param name="takeDamaged">Whether the player asked to go on past a damaged journal with what SQLite keeps of it.</param>
    /// <returns>What the start does with the journal; to take it in where there is none.</returns>
    public static JournalVerdict BeforeOpening(string path, bool takeDamaged = false)
    {
        var journal = JournalOf(path);
        foreach (var file in (string[])[path, journal, IndexOf(path)])
        {
            if (Engine.FileKind.Oddity(file) is { } other)
            {
                throw Refusal(file, SaveWords.NotAFile(other));
            }
        }

        if (!File.Exists(path))
        {
            if (HoldsJournal(path))
            {
                throw new ServerException(
                    $"{Line(journal, "it is the journal of a save that is missing")} Put back the save {path} that it "
                    + "belongs to; to start a new game instead, move the journal out of the folder.")
                {
                    Shown = $"日志 {journal} 所属的存档 {path} 不见了，所有文件都原样保留。请放回这个存档；要开始新游戏，把日志移出文件夹。",
                };
            }

            return new(JournalKind.TakeIn);
        }

        var holdsJournal = HoldsJournal(path);
        var (pageSize, save) = CheckSave(path, holdsJournal);
        if (!holdsJournal)
        {
            return new(JournalKind.TakeIn);
        }

        return JournalIsWhole(journal, pageSize, takeDamaged)
            ? JournalFrames.Judge(path, pageSize, save)
            : new(JournalKind.TakeIn, JournalFrames.Commits(journal, pageSize));
    }

    /// <summary>The lineage and mark in the save's header.</summary>
    public static (uint Lineage, uint Mark) MarkOf(byte[] header) => (Word(header, LineageAt), Word(header, MarkAt));

    /// <summary>The refusal of a save or of its journal, with what the player can do next.</summary>
    public static ServerException Refusal(string file, SaveWords why, Exception? cause = null) =>
        new($"{Line(file, why.Words)} {why.NextWords.Words}", cause)
        {
            Shown = $"{NameOf(file).Shown} {file} 无法使用，所有文件都原样保留：{why.Shown}。{why.NextWords.Shown}",
        };

    /// <summary>What is wrong with the file, for a refusal that goes on to say its own next step.</summary>
    public static string Line(string file, string what) =>
        $"The {NameOf(file).Words} {file} cannot be used, and every file was left as it is: {what}.";

    /// <summary>What the file is to the player: the save, its journal, or the journal's index.</summary>
    public static (string Words, string Shown) NameOf(string file) => file.EndsWith("-wal", StringComparison.Ordinal)
        ? ("journal", "日志")
        : file.EndsWith("-shm", StringComparison.Ordinal) ? ("journal's index", "日志的索引") : ("save", "存档");

    private static void Refuse(bool when, string file, SaveWords why)
    {
        if (when)
        {
            throw Refusal(file, why);
        }
    }

    /// <param name="holdsJournal">
    /// Whether a journal may still complete the file: a stop while it was being copied in leaves the file shorter than its header
    /// says, and SQLite copies the rest again.
    /// </param>
    /// <returns>Its page size, and its lineage and mark.</returns>
    private static (int PageSize, (uint Lineage, uint Mark) Mark) CheckSave(string path, bool holdsJournal)
    {
        var length = new FileInfo(path).Length;
        Refuse(length == 0, path, SaveWords.Empty);
        var header = Start(path, HeaderLength);
        var isSqlite = header.Length >= HeaderLength && header.AsSpan(0, Magic.Length).SequenceEqual(Magic);
        Refuse(!isSqlite, path, SaveWords.NoSave);
        var pageSize = PageSizeOf(header);
        Refuse(pageSize < 512 || (pageSize & (pageSize - 1)) != 0, path, SaveWords.HeaderDamaged);
        var pages = Word(header, 28);
        var pagesValid = Word(header, 24) == Word(header, 92);
        var cutShort = length % pageSize != 0 || (pagesValid && (long)pages * pageSize > length);
        Refuse(cutShort && !holdsJournal, path, SaveWords.CutShort);
        return (pageSize, MarkOf(header));
    }

    /// <summary>
    /// Whether the journal's header checks; SQLite takes a journal whose header does not for an empty one, and drops it all,
    /// which the player may ask for.
    /// </summary>
    private static bool JournalIsWhole(string journal, int pageSize, bool takeDamaged)
    {
        var header = Start(journal, JournalHeaderLength);
        var whole = header.Length == JournalHeaderLength
            && Word(header, 0) is JournalMagicLittle or JournalMagicBig
            && Word(header, 4) == JournalVersion
            && Word(header, 8) == pageSize
            && Sum(header.AsSpan(0, 24), bigEndian: Word(header, 0) == JournalMagicBig) == (Word(header, 24), Word(header, 28));
        if (!whole && !takeDamaged)
        {
            throw JournalRefusals.Damaged(
                journal,
                "the start of this journal is damaged, so the latest changes that it holds cannot be read",
                $"存档的日志 {journal} 开头已损坏，其中最近的改动读不出来，所有文件都原样保留");
        }

        return whole;
    }

    /// <summary>The journal's own checksum: two running sums over pairs of 32-bit words, from those given.</summary>
    public static (uint First, uint Second) Sum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) from = default)
    {
        var (first, second) = from;
        for (var at = 0; at < data.Length; at += 8)
        {
            var (x, y) = bigEndian
                ? (Word(data, at), Word(data, at + 4))
                : (LittleWord(data, at), LittleWord(data, at + 4));
            first += x + second;
            second += y + first;
        }

        return (first, second);
    }

    /// <summary>A 32-bit word as the save and its journal write them, most significant byte first.</summary>
    public static uint Word(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    private static uint LittleWord(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);

    /// <summary>The page size that the save's header gives.</summary>
    public static int PageSizeOf(byte[] header) => BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16)) is var size && size == 1
        ? 65536
        : size;

    /// <summary>The file's first bytes, as many as it holds up to the length.</summary>
    public static byte[] Start(string path, int length)
    {
        try
        {
            using var file = File.OpenRead(path);
            var start = new byte[Math.Min(length, file.Length)];
            file.ReadExactly(start);
            return start;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Refusal(path, failure is UnauthorizedAccessException ? SaveWords.ReadRefused : SaveWords.Unreadable, failure);
        }
    }
}
