using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>The tables of the save, how a new one is made, and how an older one becomes the current version.</summary>
internal static class SaveSchema
{
    /// <summary>The bits of the header's user version that hold the lineage; the format stands above them.</summary>
    public const int LineageBits = 24;

    /// <summary>The last version whose tables differ from the current ones.</summary>
    private const long LastTablesChange = 4;

    private const int Busy = 5;

    private static readonly string Tables = $"""
        CREATE TABLE role (
            id INTEGER PRIMARY KEY, user_key TEXT NOT NULL UNIQUE, record BLOB NOT NULL, state BLOB NOT NULL, keys BLOB NOT NULL,
            sum BLOB NOT NULL);
        CREATE TABLE piece (
            role INTEGER NOT NULL, member TEXT NOT NULL, key INTEGER NOT NULL, body BLOB NOT NULL, sum BLOB NOT NULL,
            PRIMARY KEY (role, member, key)) WITHOUT ROWID;
        CREATE TABLE shared (id INTEGER PRIMARY KEY, state BLOB NOT NULL, sum BLOB NOT NULL);
        CREATE TABLE pending_grant (
            id INTEGER PRIMARY KEY, role INTEGER NOT NULL, kind TEXT NOT NULL, body BLOB NOT NULL, sum BLOB NOT NULL);
        CREATE TABLE roster (id INTEGER PRIMARY KEY, keys BLOB NOT NULL, sum BLOB NOT NULL);
        PRAGMA user_version = {SaveFile.Version};
        """;

    public static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    /// <summary>
    /// Makes a save beside the path, with the rows that even an empty one holds, and then moves it there, so that a file of
    /// that name is never one that a start left half made: an empty one is always a save that something else emptied. A draft
    /// that cannot be made whole, as on a full disk, is taken away.
    /// </summary>
    public static void Create(string path, SaveFile save)
    {
        var draft = path + ".new";
        File.Delete(draft);
        try
        {
            using var database = Connect(draft, SqliteOpenMode.ReadWriteCreate);
            database.Open();
            Execute(database, "PRAGMA journal_mode = DELETE;");
            using var transaction = database.BeginTransaction();
            Execute(database, Tables);
            Write(database, save.AllRows());
            transaction.Commit();
        }
        catch
        {
            File.Delete(draft);
            File.Delete(draft + "-journal");
            throw;
        }

        File.Move(draft, path);
    }

    /// <summary>Turns on the journal, and rewrites a save of an older version in one transaction.</summary>
    /// <param name="foundVersion">The version of the save that was read; none for one just made.</param>
    public static void Prepare(SqliteConnection database, long? foundVersion, SaveFile save)
    {
        Execute(database, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");

        // The fourth version's tables are the current ones: only its header changes, as every start changes it.
        if (foundVersion is null or >= LastTablesChange)
        {
            return;
        }

        using var transaction = database.BeginTransaction();
        Execute(database, $"""
            DROP TABLE IF EXISTS role; DROP TABLE IF EXISTS piece; DROP TABLE IF EXISTS shared;
            DROP TABLE IF EXISTS pending_grant; DROP TABLE IF EXISTS roster; {Tables}
            """);
        Write(database, save.AllRows());
        transaction.Commit();
    }

    /// <summary>
    /// Takes what the journal holds into the save and begins a new lineage there, before the first answer: the save's header
    /// holds a lineage drawn at random at each start, and a count of its commits that starts at random too. Two copies of one
    /// save so part at their first change after the copy, and each journal holds commits of one lineage alone, counting on
    /// from the save beside it. A kill between the two commits leaves a journal that changes the header alone.
    /// </summary>
    /// <exception cref="SqliteException">A checkpoint could not copy the whole journal into the save.</exception>
    public static void BeginLineage(SqliteConnection database)
    {
        Restart(database);
        using (var transaction = database.BeginTransaction())
        {
            var lineage = RandomNumberGenerator.GetInt32(1, 1 << LineageBits);
            Execute(database, $"PRAGMA user_version = {(SaveFile.Version << LineageBits) | lineage}");
            SetMark(database, (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue));
            transaction.Commit();
        }

        Restart(database);
    }

    /// <summary>The save's format, from its header's user version: from the fifth on, in its highest byte.</summary>
    public static long FormatOf(long userVersion) => userVersion >= 1 << LineageBits ? userVersion >> LineageBits : userVersion;

    /// <summary>Counts the transaction in the save's header, which SQLite then writes with every commit.</summary>
    public static void Mark(SqliteConnection database) => SetMark(database, unchecked(MarkOf(database) + 1));

    /// <summary>Copies the journal whole into the save and empties it, so that the next commit begins it anew.</summary>
    private static void Restart(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        using var row = command.ExecuteReader();
        if (row.Read() && row.GetInt64(0) != 0)
        {
            throw new SqliteException("The journal could not be copied into the save.", Busy);
        }
    }

    private static uint MarkOf(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA application_id";
        return unchecked((uint)Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture));
    }

    /// <summary>The header holds a signed word; 0 is no mark.</summary>
    private static void SetMark(SqliteConnection database, uint mark) =>
        Execute(database, $"PRAGMA application_id = {unchecked((int)Math.Max(mark, 1))}");

    /// <summary>A role's key in the roster.</summary>
    public static object[] RoleKey(long id) => ["role", id];

    /// <summary>A pending grant's key in the roster.</summary>
    public static object[] GrantKey(long id) => ["grant", id];

    /// <summary>
    /// The roster's one row: the digest of the keys of every role and of every grant not yet made, which the roles' own rows
    /// cannot cover, since a role's grants are written by the commits of others. Only the writer changes it, in the order of
    /// its transactions.
    /// </summary>
    public static (string Sql, object[] Values) RosterRow(byte[] keys) =>
        ("INSERT OR REPLACE INTO roster (id, keys, sum) VALUES (1, $0, $1)", [keys, Checksum.Of("roster", keys)]);

    public static void Write(SqliteConnection database, CommitUnit unit)
    {
        foreach (var (sql, values) in unit.Rows)
        {
            Execute(database, sql, values);
        }
    }

    public static void Execute(SqliteConnection database, string sql, params object[] values)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue($"${index}", value);
        }

        command.ExecuteNonQuery();
    }
}
