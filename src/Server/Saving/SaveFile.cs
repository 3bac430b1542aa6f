using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The SQLite file that holds every role. All of it is read at the start, and each row is checked against its checksum;
/// a commit is on disk when it returns. A role's record is stored as its head and a row for each entry of a growing map.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";

    /// <summary>
    /// 1 held each record whole and unchecked; 2 holds them in parts, each with its checksum; 3 adds the grants that roles
    /// have left for others and that are not yet made.
    /// </summary>
    public const long Version = 3;

    private const string LockName = "server.lock";
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int Full = 13;
    private const string ReadOnlyWords = "the disk or the file is read-only";

    private readonly ConcurrentDictionary<long, SavedRole> roles = [];
    private readonly ConcurrentDictionary<string, SavedRole> byUserKey = [];

    /// <summary>The grants not yet made, by the role they are for. Replaced, never changed, and only in a commit.</summary>
    private readonly ConcurrentDictionary<long, ImmutableList<PendingGrant>> grants = [];

    /// <summary>Held around each transaction: roles commit side by side, but the file takes one at a time.</summary>
    private readonly Lock commits = new();

    private readonly FileStream ownership;
    /// <summary>Set once, while the save is opened.</summary>
    private SqliteConnection database = null!;

    /// <summary>The number of the latest grant that was saved.</summary>
    private long lastGrant;

    /// <param name="knowsGrant">Whether the server can make a grant of that kind; a save that holds another is refused.</param>
    public SaveFile(string dataFolder, Func<string, bool> knowsGrant)
    {
        ownership = TakeOwnership(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            SaveCheck.BeforeOpening(path);
            RefuseUnwritable(path);
            var wasStoppedUncleanly = SaveCheck.HoldsJournal(path);
            if (wasStoppedUncleanly)
            {
                SaveBackups.Take(path);
            }

            var found = File.Exists(path) ? Read(path, knowsGrant) : null;
            if (!wasStoppedUncleanly && found?.Version is > 0 and < Version)
            {
                SaveBackups.Take(path);
            }

            Open(path, found?.Version);
        }
        catch
        {
            ownership.Dispose();
            throw;
        }
    }

    public IEnumerable<SavedRole> Roles => roles.Values.OrderBy(role => role.Id);

    /// <summary>What the server knows beyond any one role.</summary>
    public DreeDocument Shared { get; private set; } = [];

    public SavedRole? Find(long id) => roles.GetValueOrDefault(id);

    public SavedRole? Find(string userKey) => byUserKey.GetValueOrDefault(userKey);

    /// <summary>The grants that other roles left for the role and that are not yet made, oldest first.</summary>
    public IReadOnlyList<PendingGrant> GrantsFor(long roleId) => grants.GetValueOrDefault(roleId) ?? [];

    /// <summary>A role that becomes part of the save with its first commit. Its caller makes one at a time.</summary>
    public SavedRole Draft(string userKey) => new(roles.Keys.DefaultIfEmpty().Max() + 1, userKey);

    /// <summary>
    /// Stores what the request changed, and the grants that it left and made, or throws and stores none of it. A null
    /// shared document stays.
    /// </summary>
    public void Commit(SavedRole role, RecordChange change, DreeDocument state, DreeDocument? shared, GrantChange grantChange)
    {
        lock (commits)
        {
            List<PendingGrant> left;
            using (var transaction = database.BeginTransaction())
            {
                left = WriteGrants(grantChange);
                if (change.HeadChanged || state != role.State)
                {
                    WriteRole(role.Id, role.UserKey, change.Head, state);
                }

                Array.ForEach(change.Members, member => WritePieces(role.Id, member));
                if (shared != null && shared != Shared)
                {
                    WriteShared(shared);
                }

                transaction.Commit();
            }

            Shared = shared ?? Shared;
            KeepGrants(left, grantChange.Settled);
        }

        role.State = state;
        Keep(role);
    }

    /// <summary>Writes every role and what they share, as the first start of a new version of the save does.</summary>
    public void WriteAll()
    {
        foreach (var role in Roles)
        {
            WriteRole(role.Id, role.UserKey, role.Record.Head, role.State);
            foreach (var member in role.Record.Members)
            {
                var change = new MemberChange(member.Name) { After = member.Document() };
                WritePieces(role.Id, change);
            }
        }

        WriteShared(Shared);
        grants.Values.SelectMany(pending => pending).ToList().ForEach(WriteGrant);
    }

    public void Dispose()
    {
        lock (commits)
        {
            database.Dispose();
        }

        ownership.Dispose();
    }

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

    /// <summary>
    /// SQLite opens a save that it cannot write for reading alone without a word, after which every change would be
    /// refused, and so it does when it cannot write the index that an unclean stop leaves beside the journal; so such a
    /// save is refused before anything is read, copied or made beside it.
    /// </summary>
    private static void RefuseUnwritable(string path)
    {
        foreach (var file in new[] { path, SaveCheck.JournalOf(path), SaveCheck.IndexOf(path) }.Where(File.Exists))
        {
            try
            {
                using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                var why = failure is UnauthorizedAccessException ? ReadOnlyWords : failure.Message.TrimEnd('.');
                throw Unwritable(file, why, failure);
            }
        }
    }

    private static ServerException Unwritable(string path, string why, Exception? cause = null) =>
        new($"The save {path} cannot be opened for writing: {why}.", cause);

    private static string Plainly(SqliteException failure) => failure.SqliteErrorCode switch
    {
        ReadOnly => ReadOnlyWords,
        Full => "the disk is full",
        Busy or Locked => "another program holds it",
        _ => $"SQLite refused it with error {failure.SqliteErrorCode}",
    };

    /// <summary>Opens the save for writing, first making it when it is new, and brings an older one up to this version.</summary>
    private void Open(string path, long? foundVersion)
    {
        try
        {
            if (foundVersion == null)
            {
                SaveSchema.Create(path);
            }

            database = SaveSchema.Connect(path, SqliteOpenMode.ReadWrite);
            database.Open();
            if (SQLitePCL.raw.sqlite3_db_readonly(database.Handle, "main") == 1)
            {
                database.Dispose();
                throw Unwritable(path, ReadOnlyWords);
            }

            SaveSchema.Prepare(database, foundVersion ?? Version, this);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            var why = failure is SqliteException refusal ? Plainly(refusal) : failure.Message.TrimEnd('.');
            throw Unwritable(path, why, failure);
        }
    }

    /// <summary>Reads the save; when it is refused, takes away the files that reading it made beside it.</summary>
    private SaveReader Read(string path, Func<string, bool> knowsGrant)
    {
        string[] beside = [SaveCheck.JournalOf(path), SaveCheck.IndexOf(path)];
        var made = beside.Where(file => !File.Exists(file)).ToList();
        SaveReader found;
        try
        {
            found = SaveReader.Read(path, knowsGrant);
        }
        catch (ServerException)
        {
            made.ForEach(File.Delete);
            throw;
        }

        found.Roles.ForEach(Keep);
        Shared = found.Shared;
        KeepGrants(found.Grants, []);
        return found;
    }

    private void Keep(SavedRole role) => roles[role.Id] = byUserKey[role.UserKey] = role;

    /// <summary>Numbers and writes the grants left for roles that exist, and deletes those made; gives those written.</summary>
    private List<PendingGrant> WriteGrants(GrantChange change)
    {
        foreach (var made in change.Settled)
        {
            Execute("DELETE FROM pending_grant WHERE id = $0", made.Id);
        }

        var next = lastGrant;
        var left = change.Left.Where(grant => roles.ContainsKey(grant.RoleId)).Select(grant => grant with { Id = ++next }).ToList();
        left.ForEach(WriteGrant);
        return left;
    }

    /// <summary>Takes in what a commit did to the grants, with the commits' lock held.</summary>
    private void KeepGrants(IReadOnlyList<PendingGrant> left, IReadOnlyList<PendingGrant> settled)
    {
        foreach (var forRole in settled.GroupBy(grant => grant.RoleId))
        {
            var ids = forRole.Select(grant => grant.Id).ToHashSet();
            var rest = GrantsFor(forRole.Key).Where(grant => !ids.Contains(grant.Id)).ToImmutableList();
            if (rest.IsEmpty)
            {
                grants.TryRemove(forRole.Key, out _);
            }
            else
            {
                grants[forRole.Key] = rest;
            }
        }

        foreach (var forRole in left.GroupBy(grant => grant.RoleId))
        {
            grants[forRole.Key] = [.. GrantsFor(forRole.Key), .. forRole];
        }

        lastGrant = left.Select(grant => grant.Id).DefaultIfEmpty(lastGrant).Max();
    }

    private void WriteGrant(PendingGrant grant)
    {
        var body = DreeUtils.Q2D(grant.Body);
        Execute(
            "INSERT INTO pending_grant (id, role, kind, body, sum) VALUES ($0, $1, $2, $3, $4)",
            grant.Id, grant.RoleId, grant.Kind, body, Checksum.Of(grant.Id, grant.RoleId, grant.Kind, body));
    }

    private void WriteRole(long id, string userKey, DreeDocument head, DreeDocument state)
    {
        var (record, hidden) = (DreeUtils.Q2D(head), DreeUtils.Q2D(state));
        Execute(
            "INSERT OR REPLACE INTO role (id, user_key, record, state, sum) VALUES ($0, $1, $2, $3, $4)",
            id, userKey, record, hidden, Checksum.Of(id, userKey, record, hidden));
    }

    private void WritePieces(long roleId, MemberChange member)
    {
        foreach (var key in member.Removed)
        {
            Execute("DELETE FROM piece WHERE role = $0 AND member = $1 AND key = $2", roleId, member.Name, key);
        }

        foreach (var (name, value) in member.After)
        {
            var (key, body) = (RoleRecord.KeyOf(name), DreeUtils.Q2D(value));
            Execute(
                "INSERT OR REPLACE INTO piece (role, member, key, body, sum) VALUES ($0, $1, $2, $3, $4)",
                roleId, member.Name, key, body, Checksum.Of(roleId, member.Name, key, body));
        }
    }

    private void WriteShared(DreeDocument shared)
    {
        var state = DreeUtils.Q2D(shared);
        Execute("INSERT OR REPLACE INTO shared (id, state, sum) VALUES (1, $0, $1)", state, Checksum.Of(1L, state));
    }

    private void Execute(string sql, params object[] values) => SaveSchema.Execute(database, sql, values);
}
