using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>The SQLite file that holds every role. All of it is read at the start; a commit is on disk when it returns.</summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";

    private const string LockName = "server.lock";
    private const long Version = 1;

    private readonly ConcurrentDictionary<long, SavedRole> roles = [];
    private readonly ConcurrentDictionary<string, SavedRole> byUserKey = [];

    /// <summary>Held around each transaction: roles commit side by side, but the file takes one at a time.</summary>
    private readonly Lock commits = new();
    private readonly FileStream ownership;
    private readonly SqliteConnection database;

    public SaveFile(string dataFolder)
    {
        ownership = TakeOwnership(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        database = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (File.Exists(path))
            {
                Load(path);
            }

            Prepare();
        }
        catch (Exception failure)
        {
            Dispose();
            throw new ServerException($"The save {path} cannot be read and was left as it is: {failure.Message}", failure);
        }
    }

    public IEnumerable<SavedRole> Roles => roles.Values.OrderBy(role => role.Id);

    /// <summary>What the server knows beyond any one role.</summary>
    public DreeDocument Shared { get; private set; } = [];

    public SavedRole? Find(long id) => roles.GetValueOrDefault(id);

    public SavedRole? Find(string userKey) => byUserKey.GetValueOrDefault(userKey);

    /// <summary>A role that becomes part of the save with its first commit. Its caller makes one at a time.</summary>
    public SavedRole Draft(string userKey) => new(roles.Keys.DefaultIfEmpty().Max() + 1, userKey);

    /// <summary>Stores the documents, or throws and stores none. A null <paramref name="shared"/> is left as it is.</summary>
    public void Commit(SavedRole role, DreeDocument record, DreeDocument state, DreeDocument? shared)
    {
        lock (commits)
        {
            using (var transaction = database.BeginTransaction())
            {
                Execute(
                    "INSERT OR REPLACE INTO role (id, user_key, record, state) VALUES ($0, $1, $2, $3)",
                    role.Id, role.UserKey, DreeUtils.Q2D(record), DreeUtils.Q2D(state));
                if (shared != null && shared != Shared)
                {
                    Execute("INSERT OR REPLACE INTO shared (id, state) VALUES (1, $0)", DreeUtils.Q2D(shared));
                }

                transaction.Commit();
            }

            Shared = shared ?? Shared;
        }

        (role.Record, role.State) = (record, state);
        Keep(role);
    }

    public void Dispose()
    {
        lock (commits)
        {
            database.Dispose();
        }

        ownership.Dispose();
    }

    private void Keep(SavedRole role) => roles[role.Id] = byUserKey[role.UserKey] = role;

    private static FileStream TakeOwnership(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return File.Open(Path.Combine(dataFolder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"The data folder {dataFolder} is unwritable or in use by another server.", failure);
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());

    private static IEnumerable<SqliteDataReader> Query(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var row = command.ExecuteReader();
        while (row.Read())
        {
            yield return row;
        }
    }

    private static object ValueOf(SqliteConnection connection, string sql) =>
        Query(connection, sql).Select(row => row[0]).First();

    private static DreeDocument DocumentOf(object blob) =>
        DreeUtils.D2Q((byte[])blob).AsDocument ?? throw new FormatException("a stored record is no document");

    // Read-only, so that not even a checkpoint touches a file that turns out to be damaged.
    private void Load(string path)
    {
        using var source = Connect(path, SqliteOpenMode.ReadOnly);
        source.Open();
        if (ValueOf(source, "PRAGMA quick_check(1)") is not "ok")
        {
            throw new FormatException("it is damaged");
        }

        if (ValueOf(source, "SELECT count(*) FROM sqlite_schema") is 0L)
        {
            return;
        }

        if (ValueOf(source, "PRAGMA user_version") is not Version)
        {
            throw new FormatException("it belongs to another program or another version");
        }

        foreach (var row in Query(source, "SELECT id, user_key, record, state FROM role ORDER BY id"))
        {
            var role = new SavedRole(row.GetInt64(0), row.GetString(1));
            (role.Record, role.State) = (DocumentOf(row[2]), DocumentOf(row[3]));
            Keep(role.CopyRecord().id == role.Id ? role : throw new FormatException($"role {role.Id} is damaged"));
        }

        Shared = Query(source, "SELECT state FROM shared").Select(row => DocumentOf(row[0])).FirstOrDefault() ?? [];
    }

    private void Prepare()
    {
        database.Open();
        Execute($"""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            BEGIN;
            CREATE TABLE IF NOT EXISTS role (
                id INTEGER PRIMARY KEY, user_key TEXT NOT NULL UNIQUE, record BLOB NOT NULL, state BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS shared (id INTEGER PRIMARY KEY, state BLOB NOT NULL);
            PRAGMA user_version = {Version};
            COMMIT;
            """);
    }

    private void Execute(string sql, params object[] values)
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
