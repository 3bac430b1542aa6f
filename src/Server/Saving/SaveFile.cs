using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The SQLite file that holds every role. All of it is read at the start, and each row is checked against its checksum;
/// a commit is on disk when its task completes. A role's record is stored as its head and a row for each entry of a growing map.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";

    /// <summary>
    /// 1 held each record whole and unchecked; 2 holds them in parts, each with its checksum; 3 adds the grants that roles
    /// have left for others and that are not yet made; 4 adds the digests of which rows there are, so that one deleted or
    /// added outside the game is found: each head row covers its role's pieces, the roster the roles and the grants; 5 holds
    /// the lineage in the header beside the count of commits, and so tells the journal of a copy from its own.
    /// </summary>
    public const long Version = 5;

    private const string LockName = "server.lock";

    private readonly ConcurrentDictionary<long, SavedRole> roles = [];
    private readonly ConcurrentDictionary<string, SavedRole> byUserKey = [];

    /// <summary>The grants not yet made, by the role they are for. Replaced, never changed, and only once committed.</summary>
    private readonly ConcurrentDictionary<long, ImmutableList<PendingGrant>> grants = [];

    /// <summary>Held while what a commit did to the grants is taken in.</summary>
    private readonly Lock grantsKept = new();

    private readonly FileStream ownership;
    /// <summary>Set once, while the save is opened.</summary>
    private SqliteConnection database = null!;

    /// <summary>Writes every commit, once the save is open.</summary>
    private SaveWriter writer = null!;

    /// <summary>The number of the latest grant in the save as it was read.</summary>
    private long lastGrant;

    /// <summary>What runs after each commit on disk, once its grants are taken in: none but in tests (<see cref="FailAfterNextCommitOf"/>).</summary>
    private Action<long>? afterCommit;

    /// <summary>The save's path, when this start made it new.</summary>
    private string? made;

    /// <param name="knowsGrant">Whether the server can make a grant of that kind; a save that holds another is refused.</param>
    /// <param name="takeDamagedJournal">Whether a journal damaged before saved changes is taken in as far as it reads.</param>
    /// <param name="userFile">The host's file that names its user; see <see cref="ServerOptions.UserFile"/>.</param>
    public SaveFile(string dataFolder, Func<string, bool> knowsGrant, bool takeDamagedJournal = false, string? userFile = null)
    {
        ownership = TakeOwnership(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var (verdict, wasStoppedUncleanly) = SaveStart.Check(path, takeDamagedJournal, userFile, knowsGrant);
            var found = File.Exists(path) ? Read(path, knowsGrant, userFile) : null;
            if (!wasStoppedUncleanly && found?.Version is > 0 and < Version)
            {
                SaveBackups.Take(path);
            }

            Open(path, found?.Version);
            made = found == null ? path : null;
            Dropped = verdict.Dropped;
        }
        catch
        {
            ownership.Dispose();
            throw;
        }
    }

    /// <summary>The saved commits that a start past a damaged journal dropped, as the player asked it to; 0 for none.</summary>
    public int Dropped { get; }

    public IEnumerable<SavedRole> Roles => roles.Values.OrderBy(role => role.Id);

    /// <summary>What the server knows beyond any one role.</summary>
    public DreeDocument Shared { get; private set; } = [];

    public SavedRole? Find(long id) => roles.GetValueOrDefault(id);

    public SavedRole? Find(string userKey) => byUserKey.GetValueOrDefault(userKey);

    /// <summary>The grants that other roles left for the role and that are not yet made, oldest first.</summary>
    public IReadOnlyList<PendingGrant> GrantsFor(long roleId) => grants.GetValueOrDefault(roleId) ?? [];

    /// <summary>A role that becomes part of the save with its first commit. Its caller makes one at a time.</summary>
    public SavedRole Draft(string userKey) => new(roles.Keys.DefaultIfEmpty().Max() + 1, userKey);

    /// <summary>The transactions written since the save was opened.</summary>
    public int Transactions => writer.Transactions;

    /// <summary>
    /// Stores what the request changed, and the grants that it left and made, or throws and stores none of it; or throws an
    /// <see cref="UnfinishedCommit"/> once it is stored, when what follows the commit fails. A null shared document stays.
    /// The request holds its role's gate, and the shared document's when it gives one, until this completes, so that its own
    /// next change comes after it and nothing reads what is not yet on disk.
    /// </summary>
    public async Task CommitAsync(SavedRole role, RecordChange change, DreeDocument state, DreeDocument? shared, GrantChange grantChange)
    {
        var unit = new CommitUnit();
        WriteGrants(unit, grantChange);

        // A role's grants are made in the order of their numbers among those it knows of, so it learns of them in the order
        // of the transactions, which is that of the numbers that the writer gives them.
        var then = Volatile.Read(ref afterCommit);
        unit.Committed = () =>
        {
            KeepGrants(unit.Left, grantChange.Settled);
            then?.Invoke(role.Id);
        };
        if (change.HeadChanged || change.ChangesKeys || state != role.State)
        {
            WriteRole(unit, role.Id, role.UserKey, change.Head, state, change.Keys);
        }

        if (!roles.ContainsKey(role.Id))
        {
            unit.Roster.Add(SaveSchema.RoleKey(role.Id));
        }

        Array.ForEach(change.Members, member => WritePieces(unit, role.Id, member));
        if (shared != null && shared != Shared)
        {
            WriteShared(unit, shared);
        }

        try
        {
            await writer.Write(unit);
        }
        catch (UnfinishedCommit)
        {
            // What is held stays what the disk holds.
            TakeIn(role, state, shared);
            throw;
        }

        TakeIn(role, state, shared);
    }

    /// <summary>Makes the role's next commit fail once it is on disk, as a fault in what follows a commit would.</summary>
    public void FailAfterNextCommitOf(long roleId)
    {
        var failing = roleId;
        Volatile.Write(ref afterCommit, committed =>
        {
            if (Interlocked.CompareExchange(ref failing, 0, committed) == committed && committed != 0)
            {
                throw new InvalidOperationException("What follows the commit failed, as it was staged to.");
            }
        });
    }

    /// <summary>The rows of every role, what they share, the grants and the roster, for a new save or a new version.</summary>
    public CommitUnit AllRows()
    {
        var unit = new CommitUnit();
        foreach (var role in Roles)
        {
            WriteRole(unit, role.Id, role.UserKey, role.Record.Head, role.State, role.Record.Keys);
            foreach (var member in role.Record.Members)
            {
                var change = new MemberChange(member.Name) { After = member.Document() };
                WritePieces(unit, role.Id, change);
            }
        }

        WriteShared(unit, Shared);
        grants.Values.SelectMany(pending => pending).ToList().ForEach(unit.AddGrant);
        var (sql, values) = SaveSchema.RosterRow(Roster());
        unit.Add(sql, values);
        return unit;
    }

    /// <summary>Writes what was committed, and closes the file.</summary>
    public void Dispose()
    {
        writer.Dispose();
        database.Dispose();
        ownership.Dispose();
    }

    /// <summary>
    /// Closes the save after a start that fails once it is open; one that the start made, and that has taken no commit, is
    /// taken away, so that such a start leaves no save behind.
    /// </summary>
    public void Discard()
    {
        var madeEmpty = made != null && Transactions == 0;
        Dispose();
        if (!madeEmpty)
        {
            return;
        }

        try
        {
            Array.ForEach([made!, SaveCheck.JournalOf(made!), SaveCheck.IndexOf(made!)], File.Delete);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The line that stops the server says what failed; the save holds no role.
        }
    }

    private static FileStream TakeOwnership(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException(
                $"The data folder {dataFolder} cannot be made: {failure.Message.TrimEnd('.')}. Give the server another with --data.",
                failure)
            {
                Shown = $"数据文件夹 {dataFolder} 无法建立。请用 --data 另选一个文件夹，然后重新启动游戏。",
            };
        }

        var path = Path.Combine(dataFolder, LockName);
        return Engine.LockFile.Take(path, why => why.Held
            ? new ServerException(
                $"The data folder {dataFolder} is in use by another server: close it, or give this one another folder with --data.",
                why.Cause)
            {
                Shown = $"另一个服务器正在使用数据文件夹 {dataFolder}。请先关闭它，或用 --data 另选一个文件夹，然后重新启动游戏。",
            }
            : new ServerException(
                $"The server's lock {path} cannot be taken, and every file was left as it is: {why.What}. "
                + $"{char.ToUpperInvariant(why.Next[0])}{why.Next[1..]}, and start again.",
                why.Cause)
            {
                Shown = $"服务器的锁文件 {path} 无法取得，所有文件都原样保留：{why.Shown}。请{why.ShownNext}，然后重新启动游戏。",
            });
    }

    /// <summary>
    /// Opens the save for writing, first making it when it is new, and brings an older one up to this version. A new one that
    /// cannot be opened, as on a full disk, is taken away with the files that opening it made: it holds no role yet.
    /// </summary>
    private void Open(string path, long? foundVersion)
    {
        string[] files = foundVersion == null ? [path, SaveCheck.JournalOf(path), SaveCheck.IndexOf(path)] : [];
        var made = files.Where(file => !File.Exists(file)).ToList();
        try
        {
            if (foundVersion == null)
            {
                SaveSchema.Create(path, this);
            }

            database = SaveSchema.Connect(path, SqliteOpenMode.ReadWrite);
            database.Open();
            if (SQLitePCL.raw.sqlite3_db_readonly(database.Handle, "main") == 1)
            {
                database.Dispose();
                throw SaveStart.Unwritable(path, SaveStart.ReadOnlyWords);
            }

            SaveSchema.Prepare(database, foundVersion, this);
            SaveSchema.BeginLineage(database);
            writer = new SaveWriter(database, Roster(), lastGrant);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            made.ForEach(File.Delete);
            var why = failure is SqliteException refusal ? SaveStart.Plainly(refusal) : failure.Message.TrimEnd('.');
            throw SaveStart.Unwritable(path, why, failure);
        }
    }

    /// <summary>
    /// Reads the save, which is refused where the host's user file is missing beside its roles; when it is refused, takes away
    /// the files that reading it made beside it. SQLite needs room on the disk even to read, for the journal's index, and a
    /// save that it could not read for want of room is not called damaged.
    /// </summary>
    private SaveReader Read(string path, Func<string, bool> knowsGrant, string? userFile)
    {
        string[] beside = [SaveCheck.JournalOf(path), SaveCheck.IndexOf(path)];
        var made = beside.Where(file => !File.Exists(file)).ToList();
        SaveReader found;
        try
        {
            found = SaveReader.Read(path, knowsGrant);
            MissingUser.Refuse(userFile, path, found.Roles);
        }
        catch (ServerException refusal)
        {
            made.ForEach(File.Delete);
            if (DiskSpace.IsFull(refusal))
            {
                throw new ServerException(
                    $"The save {path} cannot be read, since its disk is full, and every file was left as it is: "
                    + "make room on the disk and start again.",
                    refusal.InnerException)
                {
                    Shown = $"存档 {path} 所在的磁盘已满，无法读取，所有文件都原样保留。请腾出磁盘空间，然后重新启动游戏。",
                };
            }

            throw;
        }

        found.Roles.ForEach(Keep);
        Shared = found.Shared;
        KeepGrants(found.Grants, []);
        lastGrant = found.Grants.Select(grant => grant.Id).DefaultIfEmpty(0).Max();
        return found;
    }

    private void Keep(SavedRole role) => roles[role.Id] = byUserKey[role.UserKey] = role;

    /// <summary>Takes in a commit that is on disk.</summary>
    private void TakeIn(SavedRole role, DreeDocument state, DreeDocument? shared)
    {
        // Only the holder of what all roles share may set it: others, reading it back, could undo a holder's change.
        if (shared != null)
        {
            Shared = shared;
        }

        role.State = state;
        Keep(role);
    }

    /// <summary>The roster's digest of the roles and grants held; see <see cref="SaveSchema.RosterRow"/>.</summary>
    private byte[] Roster() => Checksum.OfKeys(roles.Keys.Select(SaveSchema.RoleKey)
        .Concat(grants.Values.SelectMany(pending => pending).Select(grant => SaveSchema.GrantKey(grant.Id))));

    /// <summary>
    /// Adds the grants left for roles that exist to the unit, for the writer to number, with the deletion of those made.
    /// </summary>
    private void WriteGrants(CommitUnit unit, GrantChange change)
    {
        foreach (var made in change.Settled)
        {
            unit.Add("DELETE FROM pending_grant WHERE id = $0", made.Id);
            unit.Roster.Add(SaveSchema.GrantKey(made.Id));
        }

        unit.Leave([.. change.Left.Where(grant => roles.ContainsKey(grant.RoleId))]);
    }

    /// <summary>
    /// Takes in what a commit did to the grants, on the writer's thread once it is on disk; or the grants read at the start.
    /// </summary>
    private void KeepGrants(IReadOnlyList<PendingGrant> left, IReadOnlyList<PendingGrant> settled)
    {
        lock (grantsKept)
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
        }
    }

    /// <param name="keys">The digests of its pieces' keys (<see cref="RoleRecord.Keys"/>), which its checksum covers.</param>
    private static void WriteRole(CommitUnit unit, long id, string userKey, DreeDocument head, DreeDocument state, byte[] keys)
    {
        var (record, hidden) = (DreeUtils.Q2D(head), DreeUtils.Q2D(state));
        unit.Add(
            "INSERT OR REPLACE INTO role (id, user_key, record, state, keys, sum) VALUES ($0, $1, $2, $3, $4, $5)",
            id, userKey, record, hidden, keys, Checksum.Of(id, userKey, record, hidden, keys));
    }

    private static void WritePieces(CommitUnit unit, long roleId, MemberChange member)
    {
        foreach (var key in member.Removed)
        {
            unit.Add("DELETE FROM piece WHERE role = $0 AND member = $1 AND key = $2", roleId, member.Name, key);
        }

        foreach (var (name, value) in member.After)
        {
            var (key, body) = (RoleRecord.KeyOf(name), DreeUtils.Q2D(value));
            unit.Add(
                "INSERT OR REPLACE INTO piece (role, member, key, body, sum) VALUES ($0, $1, $2, $3, $4)",
                roleId, member.Name, key, body, Checksum.Of(roleId, member.Name, key, body));
        }
    }

    private static void WriteShared(CommitUnit unit, DreeDocument shared)
    {
        var state = DreeUtils.Q2D(shared);
        unit.Add("INSERT OR REPLACE INTO shared (id, state, sum) VALUES (1, $0, $1)", state, Checksum.Of(1L, state));
    }
}
