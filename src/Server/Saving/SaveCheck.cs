using System.Buffers.Binary;
using System.Text;

namespace Server;

/// <summary>
/// Looks at the save and its journal before SQLite opens them, since SQLite takes an empty file for a new one and drops a
/// journal whose start it cannot read, and rewrites both once it has opened them.
/// </summary>
internal static class SaveCheck
{
    private const int HeaderLength = 100;
    private const int WalHeaderLength = 32;
    private const uint WalMagicLittle = 0x377f0682;
    private const uint WalMagicBig = 0x377f0683;
    private const uint WalVersion = 3007000;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");

    public static string JournalOf(string path) => path + "-wal";

    /// <summary>The journal's index, which SQLite shares between the connections of the save.</summary>
    public static string IndexOf(string path) => path + "-shm";

    /// <summary>Whether the journal holds anything, which it does only after an unclean stop.</summary>
    public static bool HoldsJournal(string path) => File.Exists(JournalOf(path)) && new FileInfo(JournalOf(path)).Length > 0;

    /// <summary>Throws a <see cref="ServerException"/> that names the file and what is wrong with it.</summary>
    public static void BeforeOpening(string path)
    {
        var journal = JournalOf(path);
        foreach (var file in (string[])[path, journal, IndexOf(path)])
        {
            if (Engine.FileKind.Oddity(file) is { } other)
            {
                throw Refusal(file, $"it is {other}, not a file");
            }
        }

        if (!File.Exists(path))
        {
            Refuse(HoldsJournal(path), journal, "it is the journal of a save that is missing");
            return;
        }

        var holdsJournal = HoldsJournal(path);
        var pageSize = CheckSave(path, holdsJournal);
        if (holdsJournal)
        {
            CheckJournal(journal, pageSize);
            JournalFrames.RefuseDropped(path, pageSize);
        }
    }

    public static ServerException Refusal(string file, string what, Exception? cause = null) =>
        new($"The save {file} cannot be used, and every file was left as it is: {what}.", cause) { Shown = SaveWords.Shown(file, what) };

    private static void Refuse(bool when, string file, string what)
    {
        if (when)
        {
            throw Refusal(file, what);
        }
    }

    /// <param name="holdsJournal">
    /// Whether a journal may still complete the file: a stop while it was being copied in leaves the file shorter than its header
    /// says, and SQLite copies the rest again.
    /// </param>
    private static int CheckSave(string path, bool holdsJournal)
    {
        var length = new FileInfo(path).Length;
        Refuse(length == 0, path, "it is empty");
        var header = Start(path, HeaderLength);
        var isSqlite = header.Length >= HeaderLength && header.AsSpan(0, Magic.Length).SequenceEqual(Magic);
        Refuse(!isSqlite, path, "it is no save of this game");
        var size = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        var pageSize = size == 1 ? 65536 : size;
        Refuse(pageSize < 512 || (pageSize & (pageSize - 1)) != 0, path, "its header is damaged");
        var pages = Word(header, 28);
        var pagesValid = Word(header, 24) == Word(header, 92);
        var cutShort = length % pageSize != 0 || (pagesValid && (long)pages * pageSize > length);
        Refuse(cutShort && !holdsJournal, path, "it is cut short");
        return pageSize;
    }

    private static void CheckJournal(string journal, int pageSize)
    {
        const string Damaged = "the start of this journal is damaged, so the latest changes that it holds cannot be read";
        var header = Start(journal, WalHeaderLength);
        Refuse(header.Length < WalHeaderLength, journal, Damaged);
        var magic = Word(header, 0);
        Refuse(magic is not (WalMagicLittle or WalMagicBig), journal, Damaged);
        Refuse(Word(header, 4) != WalVersion, journal, Damaged);
        Refuse(Word(header, 8) != pageSize, journal, Damaged);
        var (first, second) = Sum(header.AsSpan(0, 24), bigEndian: magic == WalMagicBig);
        Refuse(
            first != Word(header, 24) || second != Word(header, 28),
            journal,
            Damaged);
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

    private static uint Word(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    private static uint LittleWord(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);

    private static byte[] Start(string path, int length)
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
            var what = failure is UnauthorizedAccessException ? "permission to read it is refused" : "it cannot be read from the disk";
            throw Refusal(path, what, failure);
        }
    }
}
