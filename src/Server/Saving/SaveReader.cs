/*
 * Loads a whole save into memory over a read-only connection and refuses it at the first thing
 * that does not hold. ReadFrom has SQLite check the file, takes the version from its header and
 * picks the steps for that version, which fill Roles, Shared and Grants. The order of steps
 * matters: grants are checked against the roles already read, and the roster against both. A
 * failed check throws SaveDamage, which Read turns, like SQLite's own errors, into the refusal
 * that its caller sees.
 */
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>Reads a whole save, of this version or an older one, and says in plain words what keeps it from being read.</summary>
internal sealed class SaveReader(Func<string, bool> knowsGrant)
{
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    /// <summary>
    /// Stays 0 for a file without tables, which SaveFile therefore does not back up as an older
    /// version.
    /// </summary>
    public long Version { get; private set; }

    public List<SavedRole> Roles { get; } = [];

    public DreeDocument Shared { get; private set; } = [];

    /// <summary>The grants that roles left for others and that were not yet made, oldest first.</summary>
    public List<PendingGrant> Grants { get; } = [];

    /// <summary>Read-only, so that not even a checkpoint touches a file that turns out to be damaged.</summary>
    /// <exception cref="ServerException">The save cannot be read; it names the file and what is wrong.</exception>
    public static SaveReader Read(string path, Func<string, bool> knowsGrant)
    {
        // Each call fills a reader of its own, so what was read before a failure is dropped with
        // it.
        var reader = new SaveReader(knowsGrant);
        try
        {
            using var source = SaveSchema.Connect(path, SqliteOpenMode.ReadOnly);
            source.Open();
            reader.ReadFrom(source);
            return reader;
        }
        catch (SaveDamage damage)
        {
            throw SaveCheck.Refusal(path, damage.Why, damage);
        }
        catch (SqliteException failure)
        {
            // SqliteErrorCode is the primary code, so the extended kinds of corruption count as
            // Corrupt too. A missing table or column gives code 1 and so falls to the last arm.
            var why = failure.SqliteErrorCode switch
            {
                NotADatabase => SaveWords.NoSave,
                Corrupt => SaveWords.Damaged,
                _ => SaveWords.OtherTables,
            };
            throw SaveCheck.Refusal(path, why, failure);
        }
    }

    /// <summary>
    /// Yields the same reader for every row, and runs the SQL only once enumerated. A caller must
    /// take its values out of a row before moving on, so a list needs a Select first. The command
    /// is closed when the enumeration ends or is abandoned.
    /// </summary>
    private static IEnumerable<SqliteDataReader> Query(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var row = command.ExecuteReader();
        while (row.Read())
        {
            yield return row;
        }
    }

    /// <summary>
    /// Only for statements that always give a row, since First throws on none.
    /// </summary>
    private static object ValueOf(SqliteConnection connection, string sql) =>
        Query(connection, sql).Select(row => row[0]).First();

    /// <summary>A stored blob; a value that damage turned into another type is empty, and so fails its checksum.</summary>
    private static byte[] Blob(SqliteDataReader row, int column) => row[column] as byte[] ?? [];

    /// <summary>
    /// The cast stands inside the try, so a NULL or a text in place of the blob is reported as
    /// damage, just like bytes that do not parse.
    /// </summary>
    private static DreeDocument DocumentOf(object blob, string whose)
    {
        try
        {
            return DreeUtils.D2Q((byte[])blob).AsDocument ?? throw new SaveDamage(whose);
        }
        catch (Exception failure) when (failure is not SaveDamage)
        {
            throw new SaveDamage(whose);
        }
    }

    private static string RecordOf(long id) => $"the record of role {id} is damaged";

    private static string FailedSum(string what) =>
        $"{what} does not match its checksum: something outside the game changed it, or the disk damaged it";

    private void ReadFrom(SqliteConnection source)
    {
        // Runs before any other query, so that rows are not read from pages that are broken. The
        // argument stops the check at its first finding; a sound file gives the single row "ok".
        if (ValueOf(source, "PRAGMA quick_check(1)") is not "ok")
        {
            throw new SaveDamage(SaveWords.Damaged);
        }

        // A database without tables reads as an empty save: no roles, no grants and an empty
        // shared document. SQLite's count arrives as a long, hence 0L.
        if (ValueOf(source, "SELECT count(*) FROM sqlite_schema") is 0L)
        {
            return;
        }

        Version = SaveSchema.FormatOf(ValueOf(source, "PRAGMA user_version") as long? ?? 0);
        switch (Version)
        {
            case 1:
                ReadWhole(source);
                break;
            case 2:
                ReadParts(source);
                break;
            case 3:
                ReadParts(source);
                ReadGrants(source);
                break;
            // The second pattern is the current version, 5. When that constant is raised, 5 needs
            // a place of its own here, or saves of that version fall to the default and are
            // refused.
            case 4 or SaveFile.Version:
                ReadParts(source);
                ReadGrants(source);
                CheckRoster(source);
                break;
            default:
                throw new SaveDamage(SaveWords.OtherVersion);
        }

        // Decodes each role once and drops the result, so that a record which parses but makes no
        // valid role stops the start rather than failing at its first use.
        Roles.ForEach(role => _ = Decoded(role));
    }

    /// <summary>The first version: each record whole, without a checksum.</summary>
    private void ReadWhole(SqliteConnection source)
    {
        foreach (var row in Query(source, "SELECT id, user_key, record, state FROM role ORDER BY id"))
        {
            var role = new SavedRole(row.GetInt64(0), row.GetString(1));
            var whose = RecordOf(role.Id);
            (role.Record, role.State) = (RoleRecord.From(DocumentOf(row[2], whose)), DocumentOf(row[3], whose));
            Roles.Add(role);
        }

        Shared = Query(source, "SELECT state FROM shared").Select(row => DocumentOf(row[0], "what the roles share is damaged"))
            .FirstOrDefault() ?? [];
    }

    /// <summary>The parts of each record; from the fourth version on, a head row also covers the keys of its pieces.</summary>
    private void ReadParts(SqliteConnection source)
    {
        // The keys column comes last in the query, so the other columns have the same index in
        // either form.
        var coversKeys = Version >= 4;
        var heads = new Dictionary<long, (DreeDocument Head, byte[] Keys)>();
        var sql = coversKeys
            ? "SELECT id, user_key, record, state, sum, keys FROM role ORDER BY id"
            : "SELECT id, user_key, record, state, sum FROM role ORDER BY id";
        foreach (var row in Query(source, sql))
        {
            var (id, userKey, record, state) = (row.GetInt64(0), row.GetString(1), Blob(row, 2), Blob(row, 3));
            var keys = coversKeys ? Blob(row, 5) : null;
            // Null means only that the version has no keys. Damaged keys come as an empty array,
            // still enter the checksum and fail it.
            var matches = keys == null
                ? Checksum.Matches(row[4], id, userKey, record, state)
                : Checksum.Matches(row[4], id, userKey, record, state, keys);
            Require(matches, FailedSum($"role {id}"));
            var role = new SavedRole(id, userKey) { State = DocumentOf(state, RecordOf(id)) };
            heads[id] = (DocumentOf(record, RecordOf(id)), keys ?? []);
            Roles.Add(role);
        }

        var pieces = ReadPieces(source);
        foreach (var role in Roles)
        {
            // A growing member without rows loads as empty; whether it should have had some is for
            // CheckKeys to tell.
            role.Record.Load(heads[role.Id].Head, member => pieces.GetValueOrDefault((role.Id, member)) ?? []);
        }

        // The loop above asks only for members of known roles, so a piece of role 9 without a head
        // row, though its own checksum matches, would otherwise be passed over in silence.
        Require(pieces.Keys.All(place => heads.ContainsKey(place.Role) && RoleRecord.GrowingNames.Contains(place.Member)),
            "it holds pieces of a role that it does not hold");
        if (coversKeys)
        {
            // Comes after the load, since each member's digest is that of the pieces it now holds.
            Roles.ForEach(role => CheckKeys(role, heads[role.Id].Keys));
        }

        var shared = 0;
        foreach (var row in Query(source, "SELECT state, sum FROM shared"))
        {
            var state = Blob(row, 0);
            Require(Checksum.Matches(row[1], 1L, state), FailedSum("what the roles share"));
            Shared = DocumentOf(state, "what the roles share is damaged");
            shared++;
        }

        // From version 4 on there must be exactly one row; before that, none is accepted and
        // Shared stays empty.
        Require(shared == 1 || !coversKeys, "what the roles share is missing: something outside the game deleted it");
    }

    /// <summary>Whether the pieces found are those that the head row lists: none deleted, none added.</summary>
    private static void CheckKeys(SavedRole role, byte[] listed)
    {
        foreach (var (i, member) in role.Record.Members.Index())
        {
            // The digests lie end to end in the order of Members: the one at index 2 starts at 2 ×
            // Length and ends before 3 × Length. A changed order would make saves already written
            // fail here. A list too short gives an empty digest, which does not match.
            var at = i * Checksum.Length;
            var digest = listed.Length >= at + Checksum.Length ? listed[at..(at + Checksum.Length)] : [];
            Require(digest.SequenceEqual(member.Keys), FailedSum($"the list of role {role.Id}'s {member.Name}"));
        }
    }

    /// <summary>Whether the roles and grants found are those that the roster lists: none deleted, none added.</summary>
    private void CheckRoster(SqliteConnection source)
    {
        // Takes the same keys as SaveFile.Roster, which writes the digest; the two must change
        // together.
        var found = Checksum.OfKeys(Roles.Select(role => SaveSchema.RoleKey(role.Id))
            .Concat(Grants.Select(grant => SaveSchema.GrantKey(grant.Id))));
        var rows = Query(source, "SELECT id, keys, sum FROM roster")
            .Select(row => (Id: row.GetInt64(0), Keys: Blob(row, 1), Sum: row[2])).ToList();
        // No row, several rows, another id or a wrong checksum all leave the list empty, and so
        // end in the one refusal below.
        var listed = rows is [{ Id: 1 } only] && Checksum.Matches(only.Sum, "roster", only.Keys) ? only.Keys : [];
        Require(listed.AsSpan().SequenceEqual(found), FailedSum("the list of its roles and of the grants not yet made"));
    }

    private void ReadGrants(SqliteConnection source)
    {
        var held = Roles.Select(role => role.Id).ToHashSet();
        foreach (var row in Query(source, "SELECT id, role, kind, body, sum FROM pending_grant ORDER BY id"))
        {
            var (id, role, kind, body) = (row.GetInt64(0), row.GetInt64(1), row.GetString(2), Blob(row, 3));
            // The checksum comes first, so that a row changed on disk is reported as changed and
            // not as a grant of an unknown kind.
            Require(Checksum.Matches(row[4], id, role, kind, body), FailedSum($"grant {id} for role {role}"));
            Require(held.Contains(role), "it holds a grant for a role that it does not hold");
            Require(knowsGrant(kind), $"grant {id} for role {role} is of a kind that this server does not know");
            Grants.Add(new PendingGrant(id, role, kind, DocumentOf(body, $"grant {id} for role {role} is damaged")));
        }
    }

    /// <summary>
    /// Groups the pieces by role and member, each list in the order of its keys, after checking
    /// every row against its own checksum.
    /// </summary>
    private static Dictionary<(long Role, string Member), List<(long Key, DreeValue Body)>> ReadPieces(SqliteConnection source)
    {
        var pieces = new Dictionary<(long Role, string Member), List<(long Key, DreeValue Body)>>();
        foreach (var row in Query(source, "SELECT role, member, key, body, sum FROM piece ORDER BY role, member, key"))
        {
            var (role, member, key, body) = (row.GetInt64(0), row.GetString(1), row.GetInt64(2), Blob(row, 3));
            Require(Checksum.Matches(row[4], role, member, key, body), FailedSum($"entry {key} of role {role}'s {member}"));
            if (!pieces.TryGetValue((role, member), out var entries))
            {
                pieces[(role, member)] = entries = [];
            }

            entries.Add((key, DocumentOf(body, RecordOf(role))));
        }

        return pieces;
    }

    /// <summary>
    /// The text goes into the English line; the window shows the general words for a change made
    /// outside the game.
    /// </summary>
    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new SaveDamage(what);
        }
    }

    /// <summary>
    /// A record must carry the id of its row: one with id 8 in the row of role 7 is refused, as is
    /// one that decodes to null or throws.
    /// </summary>
    private static GDRole Decoded(SavedRole role)
    {
        try
        {
            return role.CopyRecord() is { } record && record.id == role.Id ? record : throw new SaveDamage(RecordOf(role.Id));
        }
        catch (Exception failure) when (failure is not SaveDamage)
        {
            throw new SaveDamage(RecordOf(role.Id));
        }
    }
}
