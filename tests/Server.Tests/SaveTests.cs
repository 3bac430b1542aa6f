using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Server.Tests;

public sealed class SaveTests
{
    private const string FileName = "save.db";
    private const string Journal = "save.db-wal";
    private const string JournalIndex = "save.db-shm";
    private const string Older = "older.db";
    private const string Untouched = ", and every file was left as it is: ";
    private const string WayOn =
        " To start with what can be taken in from it and drop the rest, start again with --take-damaged-journal.";
    /// <summary>What a refusal of a damaged save says the player can do next.</summary>
    private const string PutBack =
        " Put back an earlier copy of it from the folder backups, or move it aside to begin a new game, and start again.";

    private const string FailedSum =
        "does not match its checksum: something outside the game changed it, or the disk damaged it.";

    private const string Roster = $"the list of its roles and of the grants not yet made {FailedSum}";

    /// <summary>Only a hung test waits this long for a follow-up that it holds up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A damage to the save of a role that has bought once, and the refusal's words after the file's name.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "emptied", "it is empty." },
        { "a letter", "it is no save of this game." },
        { "cut short", "it is cut short." },
        { "a byte of the coins flipped", $"role 1 {FailedSum}" },
        { "UPDATE piece SET key = 99 WHERE member = 'weapons'", $"entry 99 of role 1's weapons {FailedSum}" },
        { "PRAGMA user_version = 99", "it was written by another version of the server, or by another program." },
        { "DROP TABLE piece", "its tables are not those of a save." },
        {
            "INSERT INTO pending_grant VALUES (1, 1, 'Gift', x'00', x'00')",
            $"grant 1 for role 1 {FailedSum}"
        },
        { "a grant of a kind that no longer is", "grant 1 for role 1 is of a kind that this server does not know." },
        { "UPDATE role SET state = 'x'", $"role 1 {FailedSum}" },
        { "INSERT INTO pending_grant VALUES (1, 1, 'Gift', 'x', x'00')", $"grant 1 for role 1 {FailedSum}" },
        { "DELETE FROM piece WHERE member = 'weapons'", $"the list of role 1's weapons {FailedSum}" },
        { "DELETE FROM piece; DELETE FROM role", Roster },
        { "a grant put in with its checksum", Roster },
        { "DELETE FROM roster", Roster },
        { "DELETE FROM shared", "what the roles share is missing: something outside the game deleted it." },
    };

    /// <summary>
    /// A row deleted from or put into the save of <see cref="WithRowsOfEveryKind"/>, and the refusal's words after the file's
    /// name: each row still matches its own checksum.
    /// </summary>
    public static TheoryData<string, string> RowsDeletedOrAdded => new()
    {
        {
            "DELETE FROM piece WHERE role = 1 AND member = 'weapons' AND key = (SELECT max(key) FROM piece WHERE role = 1)",
            $"the list of role 1's weapons {FailedSum}"
        },
        { "the equipment that was sold, put back from an older copy", $"the list of role 1's equipments {FailedSum}" },
        { "DELETE FROM piece WHERE role = 2 AND member = 'weaponBags'", $"the list of role 2's weaponBags {FailedSum}" },
        { "DELETE FROM pending_grant", Roster },
        { "DELETE FROM piece WHERE role = 2; DELETE FROM pending_grant; DELETE FROM role WHERE id = 2", Roster },
    };

    [Fact]
    public void EveryAnsweredChangeSurvivesAKilledProcess()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 20);
        rig.StartServer();

        Assert.Equal(DreeUtils.O2J(rig.Role), DreeUtils.O2J(rig.Server.Read()));
        Assert.Equal(60, rig.Server.Read().coin);
        rig.Server.Edit(c => Assert.Equal(20, c.State<TestRules.Purchases>().count));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ASaveThatCannotBeTrustedStopsTheServerInPlainWordsAndIsLeftAlone(string damage, string words)
    {
        using var rig = new Rig();
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Connection.Close();
        rig.Server.Dispose();
        AssertRefused(rig, damage, words);
    }

    [Theory]
    [MemberData(nameof(RowsDeletedOrAdded))]
    public void ARowDeletedOrAddedOutsideTheGameStopsTheServerInPlainWordsAndIsLeftAlone(string change, string words)
    {
        using var rig = new Rig();
        WithRowsOfEveryKind(rig);
        AssertRefused(rig, change, words);
    }

    /// <summary>SQLite would open such a save for reading alone, and every change of the game would then be refused.</summary>
    [Theory]
    [InlineData(FileName, "save", "存档")]
    [InlineData(Journal, "journal", "日志")]
    [InlineData(JournalIndex, "journal's index", "日志的索引")]
    public void ASaveThatCannotBeWrittenStopsTheServerInPlainWordsAndIsLeftAlone(string file, string name, string shownName)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 1);
        var path = Path.Combine(rig.DataFolder, file);
        var before = Files(rig.DataFolder);
        var written = WriteTimes(rig.DataFolder);

        using (Unwritable.Make(path))
        {
            var failure = Assert.Throws<ServerException>(rig.StartServer);
            Assert.Equal(
                $"The {name} {path} cannot be opened for writing: the disk or the file is read-only. "
                + "Let this user write it and its folder, and start again.",
                failure.Message);
            Assert.StartsWith($"{shownName} {path} 无法写入：磁盘或文件是只读的。", failure.Shown, StringComparison.Ordinal);
        }

        Assert.Equal(before, Files(rig.DataFolder));
        Assert.Equal(written, WriteTimes(rig.DataFolder));
        rig.StartServer();
        Assert.Equal(98, rig.Server.Read().coin);
    }

    [Fact]
    public void ARecordOfAnOlderSaveThatDoesNotDecodeIsRefusedInPlainWords()
    {
        using var rig = new Rig(logIn: false);
        rig.Server.Dispose();
        var path = UseOldSave(rig);
        Damage(path, "UPDATE role SET record = x'08FF' WHERE id = 2");

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.Equal($"The save {path} cannot be used{Untouched}the record of role 2 is damaged.{PutBack}", failure.Message);
    }

    [Fact]
    public void AJournalWhoseStartIsDamagedStopsTheServerUntilThePlayerAsksToGoOnWithoutIt()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 3);
        var journal = Path.Combine(rig.DataFolder, Journal);
        var bytes = File.ReadAllBytes(journal);
        bytes[20] ^= 0x10;
        File.WriteAllBytes(journal, bytes);
        var before = Files(rig.DataFolder);

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.Equal(
            $"The journal {journal} cannot be used{Untouched}"
            + $"the start of this journal is damaged, so the latest changes that it holds cannot be read.{WayOn}",
            failure.Message);
        Assert.Equal(before, Files(rig.DataFolder));
        AssertWayOn(failure);

        // SQLite drops all of it, and the save alone holds no role yet.
        rig.StartServer(failure.WayOn!.Apply);
        Assert.Matches(DroppedPattern, Assert.Single(rig.TakeServerLog()));
        rig.LogIn();
        Assert.Equal(100, rig.Server.Read().coin);
        Assert.Equal(before[Journal], Files(Assert.Single(Backups(rig)))[Journal]);
    }

    [Fact]
    public void AJournalWithoutItsSaveStopsTheServerAndSaysWhatToDo()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 1);
        var (save, journal) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal));
        File.Delete(save);
        var before = Files(rig.DataFolder);

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.Equal(
            $"The journal {journal} cannot be used{Untouched}it is the journal of a save that is missing. Put back the save {save} "
            + "that it belongs to; to start a new game instead, move the journal out of the folder.",
            failure.Message);
        Assert.Contains(save, failure.Shown);
        Assert.Equal(before, Files(rig.DataFolder));
    }

    /// <summary>
    /// SQLite drops every frame from the first that fails its checksum, and those of the answered purchases after it with
    /// them. Without its index, the journal's own frames show the commits that lie past the damage. The player may still
    /// ask to go on with what SQLite keeps, once the backup holds the journal as it was.
    /// </summary>
    [Theory]
    [InlineData("a byte of its first frame flipped", true, "7 commits of changes that were saved lie")]
    [InlineData("a byte of its first frame flipped", false, "6 commits of changes that were saved lie")]
    [InlineData("cut in its middle", true, "1 commit of changes that was saved lies")]
    public void AJournalDamagedBeforeAnsweredChangesStopsTheServerAndNamesTheBackupThatHoldsIt(
        string damage, bool withIndex, string dropped)
    {
        using var rig = ForProcesses();
        var journal = DamageAfterPurchasesAndAKill(rig, damage, withIndex);
        var before = Files(rig.DataFolder);

        // A second try names the same backup, and copies nothing again.
        var failures = Enumerable.Range(0, 2).Select(_ => Assert.Throws<ServerException>(rig.StartServer)).ToList();

        var backup = Assert.Single(Backups(rig));
        Assert.All(failures, failure => Assert.Equal(
            $"The journal {journal} cannot be used{Untouched}{dropped} past a damaged part of this journal "
            + $"and would be dropped as it is taken in; it is kept as it is, with the save, in {backup}.{WayOn}",
            failure.Message));
        Assert.Equal(WithBackup(before, rig.DataFolder, backup), Files(rig.DataFolder));
        AssertWayOn(failures[0]);

        // The way on copies what SQLite keeps into the save and empties the journal before it answers anyone, so the frames
        // that it gave up cannot stop the start after the next kill, which keeps every purchase answered after it.
        long coin;
        using (var process = ServerProcess.Serving(rig.DataFolder, takeDamagedJournal: true))
        {
            Assert.Equal(0, new FileInfo(journal).Length);
            rig.UseServer(process.Url!);
            rig.LogIn();
            coin = rig.Role.coin;
            for (var i = 0; i < 3; i++)
            {
                rig.Succeed(new Test_Buy { price = 2 });
            }

            process.Kill();
        }

        rig.Connection.Close();
        Assert.Equal([backup], Backups(rig));
        Assert.Equal([before[FileName], before[Journal]], [Files(backup)[FileName], Files(backup)[Journal]]);
        rig.StartServer();
        rig.LogIn();
        Assert.Equal(2, Backups(rig).Count);
        Assert.InRange(coin, 90, 100);
        Assert.Equal(coin - 6, rig.Server.Read().coin);
    }

    /// <summary>
    /// The way on past damage says in the log how many saved commits it dropped, and keeps the commits before the damage.
    /// </summary>
    [Fact]
    public void TheWayOnPastDamageSaysWhatItDropped()
    {
        using var rig = ForProcesses();
        var journal = DamageAfterPurchasesAndAKill(rig, "a byte of its middle frame flipped", withIndex: true);

        rig.StartServer(options => options with { TakeDamagedJournal = true });

        var kept = 0;
        rig.Server.Edit(c => kept = c.State<TestRules.Purchases>().count);
        Assert.InRange(kept, 1, 4);
        Assert.Equal([DroppedLine(5 - kept)], rig.TakeServerLog());
        Assert.Equal(0, new FileInfo(journal).Length);
    }

    /// <summary>
    /// A power cut can leave the journal's index as an earlier commit wrote it, which knows nothing of the answered purchases
    /// past the damage; the journal's own frames still show them.
    /// </summary>
    [Fact]
    public void AJournalDamagedBeforeAnsweredChangesStopsTheServerThoughItsIndexIsOlder()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var index = Path.Combine(rig.DataFolder, JournalIndex);
        byte[] older;
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            Buy(rig, 2);
            using (var file = new FileStream(index, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                older = new byte[file.Length];
                file.ReadExactly(older);
            }

            Buy(rig, 6);
            process.Kill();
        }

        rig.Connection.Close();
        File.WriteAllBytes(index, older);
        DamageJournal(Path.Combine(rig.DataFolder, Journal), "a byte of its middle frame flipped");

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.Contains("changes that were saved lie past a damaged part of this journal", failure.Message);
    }

    /// <summary>
    /// What a kill in the middle of a commit leaves, or an earlier use of the journal, is no damage; nor is what a power cut
    /// leaves of a last transaction that was never answered, whose commit reached the disk before an earlier frame of its own.
    /// </summary>
    [Theory]
    [InlineData("half a frame more", true)]
    [InlineData("half a frame more", false)]
    [InlineData("a commit more whose checksum fails", true)]
    [InlineData("a commit more whose checksum fails", false)]
    [InlineData("a commit more after a frame that never reached the disk", true)]
    [InlineData("a commit more after a frame that never reached the disk", false)]
    [InlineData("frames of an earlier use after it", true)]
    [InlineData("frames of an earlier use after it", false)]
    public void AJournalWhoseLastCommitIsTornStartsWithEveryAnsweredChange(string tail, bool withIndex)
    {
        using var rig = ForProcesses();
        DamageAfterPurchasesAndAKill(rig, tail, withIndex);

        rig.StartServer();

        Assert.Equal(90, rig.Server.Read().coin);
        rig.Server.Edit(c => Assert.Equal(5, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// Once a checkpoint has copied every commit of the journal into the save, SQLite starts the journal again at the next
    /// commit; a kill before that leaves a journal that the save no longer needs. Damage to it drops nothing: the frames
    /// before the damage, which SQLite would keep, are older than the save's own pages, so the save starts without them,
    /// and the backup holds the journal.
    /// </summary>
    [Theory]
    [InlineData("a byte of its first frame flipped", true)]
    [InlineData("a byte of its first frame flipped", false)]
    [InlineData("a byte of its middle frame flipped", true)]
    [InlineData("a byte of its middle frame flipped", false)]
    [InlineData("a byte of its last frame flipped", true)]
    [InlineData("a byte of its last frame flipped", false)]
    public void AJournalDamagedAfterACheckpointCopiedItAllStartsWithEveryAnsweredChange(string damage, bool withIndex)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var index = Path.Combine(rig.DataFolder, JournalIndex);
        int purchases;
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            purchases = BuyUntilCopied(rig);
            process.Kill();
        }

        rig.Connection.Close();
        DamageJournal(Path.Combine(rig.DataFolder, Journal), damage);
        var left = File.ReadAllBytes(Path.Combine(rig.DataFolder, Journal));
        if (!withIndex)
        {
            File.Delete(index);
        }

        rig.StartServer();

        rig.Server.Edit(c => Assert.Equal(purchases, c.State<TestRules.Purchases>().count));
        Assert.Equal(left, Files(Assert.Single(Backups(rig)))[Journal]);
    }

    /// <summary>
    /// A checkpoint held back by a reader copies into the save only the pages that no later commit changed, so the save alone
    /// is no whole state. Damage past the first commit, before what it copied, stops the start, since the commits after it
    /// were answered; asked to go on, the server starts with the commits that SQLite keeps, and not from the save alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJournalDamagedBeforeWhatAHeldCheckpointCopiedGoesOnWithWhatSQLiteKeepsOnceAsked(bool withIndex)
    {
        const int Copied = 6;
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var (save, index) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, JournalIndex));
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            Buy(rig, Copied);
            using (var reader = new SqliteConnection($"Data Source={save};Pooling=False"))
            {
                reader.Open();
                using var held = reader.BeginTransaction(deferred: true);
                Assert.Equal(1L, new SqliteCommand("SELECT count(*) FROM role", reader, held).ExecuteScalar());
                Buy(rig, 2);
                using var checkpoint = new SqliteConnection($"Data Source={save};Pooling=False");
                checkpoint.Open();
                new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", checkpoint).ExecuteNonQuery();
            }

            Assert.False(AllCopied(index), "The checkpoint copied the journal whole.");
            process.Kill();
        }

        rig.Connection.Close();
        DamageJournal(Path.Combine(rig.DataFolder, Journal), "a byte of its middle frame flipped");
        if (!withIndex)
        {
            File.Delete(index);
        }

        var failure = Assert.Throws<ServerException>(rig.StartServer);
        Assert.Contains("changes that were saved lie past a damaged part of this journal", failure.Message);

        rig.StartServer(failure.WayOn!.Apply);
        var kept = 0;
        rig.Server.Edit(c => kept = c.State<TestRules.Purchases>().count);
        Assert.InRange(kept, 1, Copied - 1);
        Assert.Matches(DroppedPattern, Assert.Single(rig.TakeServerLog()));
    }

    /// <summary>
    /// A checkpoint copied the journal into the save up to a commit that later ones follow in the same use of it, as where a
    /// reader kept the journal from starting anew. Damage before what was copied drops the later ones too, though they were
    /// answered, so the start stops; asked to go on, it starts from the save, which holds every commit up to the copy.
    /// </summary>
    [Fact]
    public void AJournalDamagedBeforeWhatACheckpointCopiedStopsTheStartForTheCommitsAfterIt()
    {
        const int Copied = 6;
        using var rig = ForProcesses();
        rig.Server.Dispose();
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            Buy(rig, Copied + 2);
            process.Kill();
        }

        rig.Connection.Close();
        var (save, journal) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal));
        CheckpointUpTo(save, journal, commitsLeft: 2);
        DamageJournal(journal, "a byte of its middle frame flipped");
        File.Delete(Path.Combine(rig.DataFolder, JournalIndex));

        var failure = Assert.Throws<ServerException>(rig.StartServer);
        Assert.Contains("1 commit of changes that was saved lies past a damaged part of this journal", failure.Message);

        rig.StartServer(failure.WayOn!.Apply);
        rig.Server.Edit(c => Assert.Equal(Copied, c.State<TestRules.Purchases>().count));
        Assert.Equal([DroppedLine(1)], rig.TakeServerLog());
    }

    /// <summary>Makes the save what a checkpoint of the journal up to all but its last commits leaves.</summary>
    private static void CheckpointUpTo(string save, string journal, int commitsLeft)
    {
        const int Header = 32;
        var bytes = File.ReadAllBytes(journal);
        var frame = 24 + BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        var commits = Enumerable.Range(0, (bytes.Length - Header) / frame)
            .Where(at => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(Header + (at * frame) + 4)) != 0).ToList();
        using var folder = new TempFolder();
        File.Copy(save, folder[FileName]);
        File.WriteAllBytes(folder[Journal], bytes[..(Header + ((commits[^(commitsLeft + 1)] + 1) * frame))]);
        using (var database = new SqliteConnection($"Data Source={folder[FileName]};Pooling=False"))
        {
            database.Open();
            new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", database).ExecuteNonQuery();
        }

        File.Copy(folder[FileName], save, overwrite: true);
    }

    /// <summary>
    /// A save and its journal put back together from their backup start with what they hold, though the journal's index
    /// beside them tells of that journal as it went on later, and of a checkpoint that copied it into another save.
    /// </summary>
    [Fact]
    public void ASaveAndItsJournalPutBackFromTheirBackupStartWithWhatTheyHold()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var (save, journal) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal));
        StopUncleanly(rig, purchases: 2);

        // The next start keeps the backup, and goes on with the same use of the journal until a checkpoint copies it all.
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            BuyUntilCopied(rig);
            process.Kill();
        }

        rig.Connection.Close();
        var backup = Assert.Single(Backups(rig));
        File.Copy(Path.Combine(backup, FileName), save, overwrite: true);
        File.Copy(Path.Combine(backup, Journal), journal, overwrite: true);

        rig.StartServer();

        rig.Server.Edit(c => Assert.Equal(2, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// Every file of a backup put back in its place starts with what it holds, after a later run answered more changes and was
    /// killed: the index that the later run left is of a later use of the journal, whether or not the backup holds its own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryFileOfABackupPutBackStartsWithWhatItHolds(bool backupHoldsIndex)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 2);
        StopUncleanly(rig, purchases: 3);
        var backup = Assert.Single(Backups(rig));
        if (!backupHoldsIndex)
        {
            File.Delete(Path.Combine(backup, JournalIndex));
        }

        foreach (var file in Directory.GetFiles(backup))
        {
            File.Copy(file, Path.Combine(rig.DataFolder, Path.GetFileName(file)), overwrite: true);
        }

        rig.StartServer();

        rig.Server.Edit(c => Assert.Equal(2, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// A disk that drops a synced write can leave the save with the first page of a commit that a checkpoint wrote, and its
    /// own journal without that commit. The save alone, read, holds none of the journal's roles, so the line does not send
    /// the player to it: it offers the way on, which starts with every purchase that the files still hold.
    /// </summary>
    [Fact]
    public void AJournalThatLostItsLastCommitBesideATornSaveGoesOnWithWhatItHolds()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 3);
        var (save, journal) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal));
        LoseTheLastCommitOnceItsFirstPageIsCopied(save, journal);

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        var backup = Assert.Single(Backups(rig));
        Assert.Equal(
            $"The save {save} and the journal {journal} beside it are not of one another{Untouched}{JournalOlder}. Both are kept "
            + $"in {backup}. The save is not whole without it: to start with what SQLite takes in of the journal, start again "
            + "with --take-damaged-journal.",
            failure.Message);
        AssertWayOn(failure);

        rig.StartServer(failure.WayOn!.Apply);
        rig.Server.Edit(c => Assert.Equal(2, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// A missing user file beside a save that holds a role stops the start before anything is copied, set aside or read beside
    /// the save, so its line's "every file was left as it is" holds, for a journal that the save no longer needs and its index
    /// too.
    /// </summary>
    [Fact]
    public void AMissingUserFileStopsTheStartBeforeAnyFileIsSetAsideOrTouched()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        Served(rig, () => BuyUntilCopied(rig));
        DamageJournal(Path.Combine(rig.DataFolder, Journal), "a byte of its middle frame flipped");
        var (user, save) = (Path.Combine(rig.DataFolder, "user.txt"), Path.Combine(rig.DataFolder, FileName));
        var before = Files(rig.DataFolder);

        var failure = Assert.Throws<ServerException>(() => rig.StartServer(options => options with { UserFile = user }));

        Assert.Equal(
            $"The user file {user} is missing, though the save {save} holds a role, so no new game was begun beside them and "
            + "every file was left as it is: put back the user file that was there, or move the save aside to begin anew, "
            + "and start again.",
            failure.Message);
        Assert.Equal(before, Files(rig.DataFolder));
    }

    /// <summary>
    /// The save's mark counts on past the highest that its header holds as a signed word, and past the highest of all to 1,
    /// and its journal is still its own.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void AJournalWhoseMarksCountedPastTheHighestIsTheSaves(int mark)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        Damage(Path.Combine(rig.DataFolder, FileName), $"PRAGMA application_id = {mark}");
        StopUncleanly(rig, purchases: 2);

        rig.StartServer();

        rig.Server.Edit(c => Assert.Equal(2, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// A kill at each step of a start after an unclean stop, which copies the journal into the save, draws a new lineage in
    /// a commit of its own and empties the journal again, leaves files that the next start goes on from with every change.
    /// </summary>
    [Theory]
    [InlineData("while the journal's header page was copied into the save")]
    [InlineData("once the new lineage was committed")]
    [InlineData("while the new lineage's header page was copied into the save")]
    public void AStartKilledAtAnyStepGoesOnWithEveryChange(string when)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 3);
        var (save, journal) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal));
        if (when.StartsWith("while the journal's", StringComparison.Ordinal))
        {
            CopyFirstPageOfLastCommit(save, journal);
        }
        else
        {
            rig.StartServer();
            rig.Server.Dispose();
            CommitLineageAndKill(save);
            if (when.StartsWith("while", StringComparison.Ordinal))
            {
                CopyFirstPageOfLastCommit(save, journal);
            }
        }

        rig.StartServer();

        rig.Server.Edit(c => Assert.Equal(3, c.State<TestRules.Purchases>().count));
    }

    /// <summary>Commits a new lineage in the save's header, as a start does, and leaves the files as a kill then would.</summary>
    private static void CommitLineageAndKill(string save)
    {
        var folder = Path.GetDirectoryName(save)!;
        var killed = Path.Combine(folder, "killed");
        Directory.CreateDirectory(killed);
        using (var database = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            database.Open();
            using var command = new SqliteCommand(
                $"PRAGMA journal_mode = WAL; BEGIN; PRAGMA user_version = {(5 << 24) | 0x123456}; "
                + "PRAGMA application_id = 777; COMMIT;",
                database);
            command.ExecuteNonQuery();
            foreach (var name in new[] { FileName, Journal, JournalIndex })
            {
                CopyOpen(Path.Combine(folder, name), Path.Combine(killed, name));
            }
        }

        foreach (var file in Directory.GetFiles(killed))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        }

        Directory.Delete(killed, recursive: true);
    }

    /// <summary>Writes the first page of the journal's last commit into the save, as a checkpoint does first.</summary>
    private static void CopyFirstPageOfLastCommit(string save, string journal)
    {
        const int Header = 32;
        var bytes = File.ReadAllBytes(journal);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        var frame = 24 + pageSize;
        var first = Enumerable.Range(0, (bytes.Length - Header) / frame)
            .Last(at => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(Header + (at * frame))) == 1);
        using var file = new FileStream(save, FileMode.Open, FileAccess.Write);
        file.Write(bytes.AsSpan(Header + (first * frame) + 24, pageSize));
    }

    /// <summary>
    /// A journal put beside a save that it does not go on from would lay its pages over the save's. Each start is refused,
    /// says why, names both and the backup that holds them, and changes nothing else; its advice keeps what the files hold.
    /// </summary>
    [Theory]
    [InlineData("another save's journal", true, Stranger, WholeAlone)]
    [InlineData("another save's journal", false, Stranger, WholeAlone)]
    [InlineData("a twin's journal", true, Stranger, WholeAlone)]
    [InlineData("the save put back from its backup", true, Stranger, BackupPair)]
    [InlineData("the save put back from its backup", false, Stranger, BackupPair)]
    [InlineData("a copy of the save taken while it was served, put back", true, SaveOlder, WholeAlone)]
    [InlineData("a copy of the journal taken while it was served, put back", true, JournalOlder, WholeAlone)]
    [InlineData("a copy of the journal taken while it was served, put back", false, JournalOlder, WholeAlone)]
    public void AJournalThatIsNotOfTheSaveStopsTheServer(string how, bool withIndex, string why, string advice)
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var (save, journal, index) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Journal),
            Path.Combine(rig.DataFolder, JournalIndex));
        var other = Path.Combine(rig.DataFolder, "other");
        Directory.CreateDirectory(other);

        // The purchases answered in the save's own line, which following the advice must keep: those that the player's own
        // hands put out of reach, by putting an older copy in place of the save, are not among them.
        int kept;
        switch (how)
        {
            case "another save's journal":
                rig.StartServer();
                rig.LogIn();
                rig.Succeed(new Test_Buy { price = 2 });
                rig.Connection.Close();
                rig.Server.Dispose();
                File.Copy(Path.Combine(rig.DataFolder, HostKey.FileName), Path.Combine(other, HostKey.FileName));
                StopUncleanly(rig, purchases: 3, other);
                PutBeside(other);
                kept = 1;
                break;
            case "a twin's journal":
                StopUncleanly(rig, purchases: 2);
                CopyFolder(rig.DataFolder, other);
                rig.StartServer();
                rig.Server.Dispose();
                StopUncleanly(rig, purchases: 3, other);
                PutBeside(other);
                kept = 2;
                break;
            case "the save put back from its backup":
                StopUncleanly(rig, purchases: 2);
                rig.StartServer();
                rig.Server.Dispose();
                StopUncleanly(rig, purchases: 2);
                File.Copy(Path.Combine(Assert.Single(Backups(rig)), FileName), save, overwrite: true);
                kept = 2;
                break;
            case "a copy of the save taken while it was served, put back":
                kept = 0;
                Served(rig, () =>
                {
                    kept = BuyUntilCopied(rig);
                    CopyOpen(save, Path.Combine(other, FileName));
                    BuyUntilCopied(rig);
                    Buy(rig, 2);
                });
                File.Copy(Path.Combine(other, FileName), save, overwrite: true);
                break;
            case "a copy of the journal taken while it was served, put back":
                kept = 0;
                Served(rig, () =>
                {
                    Buy(rig, 2);
                    CopyOpen(journal, Path.Combine(other, Journal));
                    CopyOpen(index, Path.Combine(other, JournalIndex));
                    kept = 2 + BuyUntilCopied(rig);
                });
                PutBeside(other);
                break;
            default:
                throw new ArgumentException(how, nameof(how));
        }

        Directory.Delete(other, recursive: true);
        if (!withIndex)
        {
            File.Delete(index);
        }

        var before = Files(rig.DataFolder);
        var earlier = Backups(rig);

        var failures = Enumerable.Range(0, 2).Select(_ => Assert.Throws<ServerException>(rig.StartServer)).ToList();

        var backup = Assert.Single(Backups(rig).Except(earlier));
        var next = advice == WholeAlone
            ? $"To start from the save alone, which is whole without it, move the journal and its index {JournalIndex} out of the folder."
            : $"To go back to the save with its own journal, put every file of {Assert.Single(earlier)} back in its place.";
        Assert.All(failures, failure => Assert.Equal(
            $"The save {save} and the journal {journal} beside it are not of one another{Untouched}{why}. Both are kept in "
            + $"{backup}. {next}",
            failure.Message));
        Assert.All(failures, failure => Assert.Null(failure.WayOn));
        Assert.Contains(backup, failures[0].Shown);
        Assert.Equal(WithBackup(before, rig.DataFolder, backup), Files(rig.DataFolder));

        // The advice, followed word for word, starts with every purchase answered in the save's own line.
        if (advice == WholeAlone)
        {
            File.Delete(journal);
            File.Delete(index);
        }
        else
        {
            foreach (var file in Directory.GetFiles(Assert.Single(earlier)))
            {
                File.Copy(file, Path.Combine(rig.DataFolder, Path.GetFileName(file)), overwrite: true);
            }
        }

        rig.StartServer();
        rig.Server.Edit(c => Assert.Equal(kept, c.State<TestRules.Purchases>().count));

        void PutBeside(string folder)
        {
            File.Copy(Path.Combine(folder, Journal), journal, overwrite: true);
            File.Copy(Path.Combine(folder, JournalIndex), index, overwrite: true);
        }
    }

    private const string Stranger = "the journal goes on from another copy of this save, or from another save";
    private const string SaveOlder = "the save is older than this journal, as a copy put back is";
    private const string JournalOlder = "the journal is older than the save";
    private const string WholeAlone = "the save alone";
    private const string BackupPair = "the backup's pair";

    /// <summary>
    /// Writes the first page of the journal's last commit into the save, as a checkpoint does first, and then cuts that commit
    /// off the journal, as a disk that dropped its synced write leaves it.
    /// </summary>
    private static void LoseTheLastCommitOnceItsFirstPageIsCopied(string save, string journal)
    {
        const int Header = 32;
        var bytes = File.ReadAllBytes(journal);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        var frame = 24 + pageSize;
        var commits = Enumerable.Range(0, (bytes.Length - Header) / frame)
            .Where(at => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(Header + (at * frame) + 4)) != 0).ToList();
        var (last, before) = (commits[^1], commits[^2]);
        var first = Enumerable.Range(before + 1, last - before)
            .Single(at => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(Header + (at * frame))) == 1);
        using (var file = new FileStream(save, FileMode.Open, FileAccess.Write))
        {
            file.Write(bytes.AsSpan(Header + (first * frame) + 24, pageSize));
        }

        File.WriteAllBytes(journal, bytes[..(Header + ((before + 1) * frame))]);
    }

    /// <summary>Serves the rig's folder in a process while the test does what it says, then kills it.</summary>
    private static void Served(Rig rig, Action what)
    {
        using (var process = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            what();
            process.Kill();
        }

        rig.Connection.Close();
    }

    /// <summary>Copies a file that a server holds open, as a tool that keeps folders in step would.</summary>
    private static void CopyOpen(string file, string copy)
    {
        using var from = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var to = File.Create(copy);
        from.CopyTo(to);
    }

    private static void CopyFolder(string folder, string copy)
    {
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "server.lock"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// A save that the fourth version left after a kill, whose header counts its commits without a lineage, starts with every
    /// change of its journal, and takes a lineage at that start.
    /// </summary>
    [Fact]
    public void ASaveOfTheFourthVersionLeftByAKillStartsWithEveryChangeAndTakesALineage()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        Array.ForEach(Directory.GetFiles(rig.DataFolder, FileName + "*"), File.Delete);
        foreach (var name in new[] { FileName, Journal })
        {
            File.Copy(Repository.PathOf($"tests/Server.Tests/Fixtures/save-v4-killed/{name}"), Path.Combine(rig.DataFolder, name));
        }

        rig.StartServer();
        rig.Server.Edit(c => Assert.Equal(3, c.State<TestRules.Purchases>().count));
        rig.Server.Dispose();

        var header = File.ReadAllBytes(Path.Combine(rig.DataFolder, FileName))[..100];
        var version = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(60));
        Assert.Equal((5, true), (version >> 24, (version & 0xffffff) != 0));
        Assert.Single(Backups(rig));
    }

    /// <summary>A save that an earlier build wrote has no mark; it takes one at its first start, and counts on from it.</summary>
    [Fact]
    public void ASaveWithoutAMarkTakesOneAtItsFirstStart()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var save = Path.Combine(rig.DataFolder, FileName);
        Damage(save, "PRAGMA application_id = 0");
        Assert.Equal(0, MarkOf(save));

        rig.StartServer();
        rig.LogIn();
        rig.Succeed(new Test_Buy { price = 2 });
        rig.Connection.Close();
        rig.Server.Dispose();

        // Drawn at random, not counted from nothing, so that it lies far from the marks of other saves.
        Assert.InRange(MarkOf(save), 1000, int.MaxValue);
        static int MarkOf(string path) => BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(path).AsSpan(68));
    }

    [Fact]
    public void EachStartAfterAnUncleanStopFirstCopiesTheSaveAsideAndTheLatestFiveAreKept()
    {
        using var rig = ForProcesses();
        rig.Server.Dispose();
        var backups = Path.Combine(rig.DataFolder, "backups");
        for (var stop = 1; stop <= 6; stop++)
        {
            StopUncleanly(rig, purchases: 1);
            var left = Files(rig.DataFolder);
            rig.StartServer();
            rig.Server.Dispose();

            var latest = Directory.GetDirectories(backups).Order().Last();
            var copied = Files(latest);
            Assert.Equal([left[FileName], left[Journal]], [copied[FileName], copied[Journal]]);
            Assert.Equal(Math.Min(stop, 5), Directory.GetDirectories(backups).Length);
        }

        rig.StartServer();
        Assert.Equal(5, Directory.GetDirectories(backups).Length);
        Assert.Equal(88, rig.Server.Read().coin);
    }

    /// <summary>A start that makes a new save and then cannot write the host key takes that save away again.</summary>
    [Fact]
    public void ANewSaveIsNotLeftBehindByAHostKeyThatCannotBeWritten()
    {
        using var rig = new Rig(logIn: false);
        rig.Server.Dispose();
        var (save, key) = (Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, HostKey.FileName));
        File.Delete(save);
        File.Delete(key);

        // What stands where the key's draft is written keeps it from being made.
        Directory.CreateDirectory($"{key}.{Environment.ProcessId}");

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.StartsWith($"The host key {key} cannot be used: ", failure.Message);
        Assert.Equal(["server.lock"], Directory.GetFiles(rig.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>The first commit of a new save grows the journal's index, which a full disk refuses in a way of its own.</summary>
    [TinyDiskFact]
    public void AChangeOnAFullDiskIsRefusedAsSuchAndChangesNothingAndTheNextGoesThroughOnceThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 2048);
        using var rig = new Rig(logIn: false, dataFolder: disk.Path);
        disk.Fill();
        var login = rig.Authenticate(rig.HostLogin(rig.Server.HostKey));
        disk.Free();
        rig.LogIn();
        rig.Succeed(new Test_Buy { price = 1 });
        disk.Fill();

        var refused = rig.Send(new Test_Buy { price = 1 });
        var full = (ReplyCode.DiskFull, "磁盘已满，请清理空间后再试");
        Assert.Equal([full, full], [(login.code, login.error), (refused.code, refused.error)]);
        Assert.Equal(
            ["\"login_authuser\" changed nothing, since the disk of the save is full.",
                "\"test_buy\" changed nothing, since the disk of the save is full."],
            rig.TakeServerLog());

        disk.Free();
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();
        Assert.Equal(98, rig.Server.Read().coin);
    }

    /// <summary>SQLite needs room even to read a save, and a whole one that it cannot read for that is not called damaged.</summary>
    [TinyDiskFact]
    public void AWholeSaveOnAFullDiskIsNotCalledDamagedAndIsLeftAloneUntilThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 2048);
        using var rig = new Rig(dataFolder: disk.Path);
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Connection.Close();
        rig.Server.Dispose();
        disk.Fill();
        var before = Files(disk.Path);

        var failure = Assert.Throws<ServerException>(rig.StartServer);
        Assert.Equal(
            $"The save {disk[FileName]} cannot be read, since its disk is full, and every file was left as it is: "
            + "make room on the disk and start again.",
            failure.Message);
        Assert.Equal(before, Files(disk.Path));

        disk.Free();
        rig.StartServer();
        Assert.Equal(99, rig.Server.Read().coin);
    }

    /// <summary>A start whose checkpoint runs out of room says so, and the next, once there is room, keeps every change.</summary>
    [TinyDiskFact]
    public void AStartWhoseCheckpointFillsTheDiskIsRefusedAsSuchAndGoesOnOnceThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 16384);
        using var rig = new Rig(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow), dataFolder: disk.Path, keepPort: false);
        rig.Server.Dispose();
        using (var process = ServerProcess.Serving(disk.Path))
        {
            rig.UseServer(process.Url!);
            for (var i = 0; i < 40; i++)
            {
                _ = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, $"user{i}")).GetData()!.roleId;
            }

            rig.LogIn();
            Buy(rig, 20);
            process.Kill();
        }

        rig.Connection.Close();
        var backup = Directory.GetFiles(disk.Path).Where(file => !file.EndsWith("server.lock", StringComparison.Ordinal))
            .Sum(file => (new FileInfo(file).Length + 4095) / 4096 * 4096);
        disk.Fill(leaving: (int)backup);

        var failure = Assert.Throws<ServerException>(rig.StartServer);
        Assert.Single(Backups(rig));
        Assert.Equal(
            $"The save {disk[FileName]} cannot be opened for writing: the disk is full. Make room on the disk, and start again.",
            failure.Message);
        Assert.Equal($"存档 {disk[FileName]} 无法写入：磁盘已满。请腾出磁盘空间，然后重新启动游戏。", failure.Shown);

        disk.Free();
        rig.StartServer();
        rig.Server.Edit(c => Assert.Equal(20, c.State<TestRules.Purchases>().count), rig.Role.id);
    }

    [TinyDiskFact]
    public void ABackupThatADiskCutShortIsRemovedAndDoesNotCountAmongThoseKept()
    {
        using var disk = TinyDisk.Mount(kibibytes: 2048);
        using var rig = new Rig(
            logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow), dataFolder: disk.Path, keepPort: false);
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 3);
        var left = Files(rig.DataFolder);
        var backups = disk["backups"];
        disk.Fill();

        var failure = Assert.Throws<ServerException>(rig.StartServer);
        Assert.StartsWith($"The save {disk[FileName]} cannot be copied aside into {backups}", failure.Message);
        Assert.EndsWith(". Make room on the disk, or let this user write that folder, and start again.", failure.Message);
        Assert.Empty(Directory.GetFileSystemEntries(backups));

        disk.Free();
        rig.StartServer();
        var copied = Files(Assert.Single(Directory.GetDirectories(backups)));
        Assert.Equal([left[FileName], left[Journal]], [copied[FileName], copied[Journal]]);
        Assert.Equal(94, rig.Server.Read().coin);
    }

    [Fact]
    public void ASaveOfTheFirstVersionOpensWithEveryRoleAndIsRewrittenOnce()
    {
        using var rig = new Rig(logIn: false);
        rig.Server.Dispose();
        UseOldSave(rig);
        var roles = OldRecords(1);

        rig.StartServer();
        Assert.Equal(roles, Records(rig, 1, roles.Length));
        rig.LogIn();
        rig.Succeed(new Test_Buy { price = 3 });
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();

        Assert.Equal((90, 2), (rig.Server.Read(1).coin, rig.Server.Read(1).items[TestRules.Ticket].num));
        Assert.Equal(roles[1..], Records(rig, 2, roles.Length - 1));
        static (int Own, int Shared) Counts(RoleContext c) =>
            (c.State<TestRules.Purchases>().count, c.Shared<TestRules.Purchases>().count);
        rig.Server.Edit(c => Assert.Equal((2, 4), Counts(c)), 2);
        Assert.Single(Directory.GetDirectories(Path.Combine(rig.DataFolder, "backups")));
    }

    [Fact]
    public void ServerStateIsDroppedWithARefusalAndSharedStateReachesEveryRole()
    {
        using var rig = new Rig();
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Rules.DuringPurchase = c =>
        {
            c.Shared<TestRules.Purchases>().count++;
            c.Afterwards(friend, new TestRules.Gift { diamonds = 1 });
            Refusal.Unless(c.Role.coin > 0, "留点钱吧");
        };

        rig.Succeed(new Test_Buy { price = 1 });
        rig.Refused(new Test_Buy { price = 99 });
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();

        static (int Own, int Shared) Counts(RoleContext c) =>
            (c.State<TestRules.Purchases>().count, c.Shared<TestRules.Purchases>().count);
        rig.Server.Edit(c => Assert.Equal((1, 1), Counts(c)), rig.Role.id);
        rig.Server.Edit(c => Assert.Equal((0, 1), Counts(c)), friend);
        Assert.Equal(1, rig.Server.Read(friend).diamond);
    }

    [Fact]
    public void AStopWaitsForWhatAnAnsweredRequestLeftForAnotherRole()
    {
        using var rig = new Rig();
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        HeldGift.Begun.Reset();
        HeldGift.Release.Reset();
        rig.Rules.DuringPurchase = c => c.Afterwards(friend, new HeldGift());

        rig.Succeed(new Test_Buy { price = 1 });
        rig.HoldUntil(() => HeldGift.Begun.IsSet);
        rig.Connection.Close();
        var stopping = Task.Run(rig.Server.Dispose);
        rig.HoldUntil(() => stopping.IsCompleted || rig.Server.IsStopping);
        HeldGift.Release.Set();
        rig.Await(stopping);

        // Made before the save was closed, not left for the next start.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(rig.DataFolder, "save.db")};Pooling=False"))
        {
            database.Open();
            using var count = new SqliteCommand("SELECT count(*) FROM pending_grant", database);
            Assert.Equal(0L, count.ExecuteScalar());
        }

        rig.StartServer();

        Assert.Equal(1, rig.Server.Read(friend).diamond);
    }

    [Fact]
    public void AGrantThatFailsIsLoggedOnceAndHoldsUpNeitherItsRoleNorTheGrantsAfterIt()
    {
        using var rig = new Rig();
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Rules.DuringPurchase = c =>
        {
            c.Afterwards(friend, new TestRules.Gift { diamonds = -1 });
            c.Afterwards(friend, new TestRules.Gift { diamonds = 1 });
        };

        rig.Succeed(new Test_Buy { price = 1 });
        rig.Rules.DuringPurchase = null;

        // Each look takes the friend's gate, where what was left for it is tried again.
        for (var look = 0; look < 3; look++)
        {
            Assert.Equal(1, rig.Server.Read(friend).diamond);
        }

        Assert.Contains("数量错误", Assert.Single(rig.TakeServerLog()));
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();
        Assert.Equal(1, rig.Server.Read(friend).diamond);
        Assert.Contains("数量错误", Assert.Single(rig.TakeServerLog()));
    }

    [Fact]
    public void ASaveOfTheSecondVersionOpensAsItWasAndIsRewrittenOnce()
    {
        using var rig = new Rig(logIn: false);
        rig.Server.Dispose();
        var path = UseOldSave(rig, version: 3);
        Damage(path, "DROP TABLE pending_grant; PRAGMA user_version = 2");

        rig.StartServer();
        Assert.Equal(OldRecords(3)[0], Canonical.Of(rig.Server.Read(1)));
        rig.Server.Edit(c => Assert.Equal(1, c.State<TestRules.Purchases>().count), 1);
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Rules.DuringPurchase = c => c.Afterwards(friend, new TestRules.Gift { diamonds = 1 });
        rig.LogIn();
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Connection.Close();
        rig.Server.Dispose();
        rig.StartServer();

        Assert.Equal((96, 2L), (rig.Server.Read(1).coin, rig.Server.Read(friend).diamond));
        Assert.Single(Directory.GetDirectories(Path.Combine(rig.DataFolder, "backups")));
    }

    [Fact]
    public void ASaveOfTheThirdVersionOpensAsItWasAndIsRewrittenOnceSoThatARowDeletedLaterIsFound()
    {
        using var rig = new Rig(logIn: false);
        rig.Server.Dispose();
        var path = UseOldSave(rig, version: 3);
        var records = OldRecords(3);

        rig.StartServer();
        Assert.Equal(records[0], Canonical.Of(rig.Server.Read(1)));
        var friend = rig.Server.Read(2);
        Assert.Equal(3, friend.diamond);
        friend.diamond = 1;
        Assert.Equal(records[1], Canonical.Of(friend));
        static (int Own, int Shared) Counts(RoleContext c) =>
            (c.State<TestRules.Purchases>().count, c.Shared<TestRules.Purchases>().count);
        rig.Server.Edit(c => Assert.Equal((1, 1), Counts(c)), 1);
        rig.Server.Dispose();
        rig.StartServer();
        Assert.Equal(records[0], Canonical.Of(rig.Server.Read(1)));
        Assert.Equal(3, rig.Server.Read(2).diamond);
        rig.Server.Dispose();
        Assert.Single(Directory.GetDirectories(Path.Combine(rig.DataFolder, "backups")));

        var deleted = "DELETE FROM piece WHERE role = 2 AND member = 'equipments'";
        AssertRefused(rig, deleted, $"the list of role 2's equipments {FailedSum}");
    }

    private static void AssertRefused(Rig rig, string damage, string words)
    {
        var path = Path.Combine(rig.DataFolder, FileName);
        Damage(path, damage);
        var before = Files(rig.DataFolder);

        var failure = Assert.Throws<ServerException>(rig.StartServer);

        Assert.Equal($"The save {path} cannot be used{Untouched}{words}{PutBack}", failure.Message);
        Assert.Equal(before, Files(rig.DataFolder));
    }

    /// <summary>
    /// Leaves a stopped save of two roles, the first with two weapons and without the equipment that it sold, the second
    /// with a grant that fails and so stays, and beside it a copy made before the sale.
    /// </summary>
    private static void WithRowsOfEveryKind(Rig rig)
    {
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Server.Edit(
            c =>
            {
                c.Grant.Weapon(2);
                c.Grant.Equipment(11);
                c.Afterwards(friend, new TestRules.Gift { diamonds = -1 });
            },
            rig.Role.id);
        _ = rig.Server.Read(friend);
        rig.Connection.Close();
        rig.Server.Dispose();
        File.Copy(Path.Combine(rig.DataFolder, FileName), Path.Combine(rig.DataFolder, Older));
        rig.StartServer();
        rig.Server.Edit(c => c.Role.equipments.Clear(), rig.Role.id);
        rig.Server.Dispose();
        Assert.All(rig.TakeServerLog(), line => Assert.Contains("数量错误", line));
    }

    // The server processes keep the machine's time, and a login is signed by the rig's clock. Between two of the rig's own
    // servers a process starts and stops, and any program may take the port left free meanwhile.
    private static Rig ForProcesses() => new(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow), keepPort: false);

    /// <summary>Buys in a server process that is then killed, which leaves the journal behind.</summary>
    private static void StopUncleanly(Rig rig, int purchases, string? dataFolder = null)
    {
        var folder = dataFolder ?? rig.DataFolder;
        using (var process = ServerProcess.Serving(folder))
        {
            rig.UseServer(process.Url!);
            rig.LogIn();
            for (var i = 0; i < purchases; i++)
            {
                rig.Succeed(new Test_Buy { price = 2 });
            }

            process.Kill();
        }

        rig.Connection.Close();
        Assert.True(File.Exists(Path.Combine(folder, Journal)));
    }

    private static List<string> Backups(Rig rig) => SaveBackupsOf(rig.DataFolder);

    private const string DroppedPattern =
        "^The journal's damaged part was dropped, as asked: [1-9][0-9]* commits? of changes that (was saved is|were saved are) lost\\. ";

    private static string DroppedLine(int commits) => "The journal's damaged part was dropped, as asked: " + (commits == 1
        ? "1 commit of changes that was saved is lost."
        : $"{commits} commits of changes that were saved are lost.") + " The backup holds the journal as it was.";

    /// <summary>The files of the folder once the backup holds the save and what lies beside it.</summary>
    private static Dictionary<string, byte[]> WithBackup(Dictionary<string, byte[]> files, string folder, string backup)
    {
        var copied = Path.GetRelativePath(folder, backup);
        var held = new Dictionary<string, byte[]>(files);
        foreach (var name in new[] { FileName, Journal, JournalIndex }.Where(files.ContainsKey))
        {
            held[Path.Combine(copied, name)] = files[name];
        }

        return held;
    }

    private static List<string> SaveBackupsOf(string folder) => Directory.Exists(Path.Combine(folder, "backups"))
        ? [.. Directory.GetDirectories(Path.Combine(folder, "backups")).Order()]
        : [];

    /// <summary>The way on past a damaged journal: the option that asks for it, and the line that offers it in the window.</summary>
    private static void AssertWayOn(ServerException failure)
    {
        var wayOn = Assert.IsType<WayOn>(failure.WayOn);
        Assert.Equal("--take-damaged-journal", wayOn.Option);
        Assert.True(wayOn.Apply(new ServerOptions { DataFolder = "d" }).TakeDamagedJournal);
        Assert.Contains(wayOn.Button, failure.Shown);
    }

    /// <summary>
    /// Puts in place a save that an older version of the server wrote, whose roles' records are listed beside it: of the
    /// first, three roles, the first the rig's user; of the third, the rig's user and "friend", with a grant for the friend.
    /// </summary>
    private static string UseOldSave(Rig rig, int version = 1)
    {
        var path = Path.Combine(rig.DataFolder, FileName);
        Array.ForEach(Directory.GetFiles(rig.DataFolder, FileName + "*"), File.Delete);
        File.Copy(Repository.PathOf($"tests/Server.Tests/Fixtures/save-v{version}.db"), path);
        return path;
    }

    /// <summary>The records of the roles of <see cref="UseOldSave"/>'s save, in the order of their numbers.</summary>
    private static string[] OldRecords(int version) =>
    [
        .. File.ReadAllLines(Repository.PathOf($"tests/Server.Tests/Fixtures/save-v{version}.roles.json"))
            .Select(role => Canonical.Of(DreeUtils.J2Q(role))),
    ];

    private static string[] Records(Rig rig, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(id => Canonical.Of(rig.Server.Read(id)))];

    private static Dictionary<string, byte[]> Files(string folder) => Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetFileName(file) != "server.lock")
        .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes);

    private static Dictionary<string, DateTime> WriteTimes(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetRelativePath(folder, file), File.GetLastWriteTimeUtc);

    /// <summary>A gift that waits, when it is made, until the test lets it go on.</summary>
    private sealed class HeldGift : IGrant
    {
        public static ManualResetEventSlim Begun { get; } = new();

        public static ManualResetEventSlim Release { get; } = new();

        public void Apply(RoleContext c)
        {
            Begun.Set();
            Release.Wait(Patience);
            c.Grant.Diamonds(1);
        }
    }

    /// <summary>Five purchases answered, a kill, and the journal that it left damaged so, with or without its index.</summary>
    private static string DamageAfterPurchasesAndAKill(Rig rig, string how, bool withIndex)
    {
        rig.Server.Dispose();
        StopUncleanly(rig, purchases: 5);
        var journal = Path.Combine(rig.DataFolder, Journal);
        DamageJournal(journal, how);
        if (!withIndex)
        {
            File.Delete(Path.Combine(rig.DataFolder, JournalIndex));
        }

        return journal;
    }

    /// <summary>Whether the journal's index says that a checkpoint has copied every commit into the save.</summary>
    private static void Buy(Rig rig, int purchases)
    {
        for (var i = 0; i < purchases; i++)
        {
            rig.Succeed(new Test_Buy { price = 0 });
        }
    }

    /// <summary>Buys until a checkpoint has copied the journal whole, which the next commit would start again.</summary>
    /// <returns>The purchases.</returns>
    private static int BuyUntilCopied(Rig rig)
    {
        var (purchases, index) = (0, Path.Combine(rig.DataFolder, JournalIndex));
        do
        {
            rig.Succeed(new Test_Buy { price = 0 });
            purchases++;
        }
        while (!AllCopied(index) && purchases < 2000);

        Assert.True(AllCopied(index), "No checkpoint copied the journal whole.");
        return purchases;
    }

    private static bool AllCopied(string index)
    {
        using var file = new FileStream(index, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var start = new byte[100];
        file.ReadExactly(start);
        var committed = BitConverter.ToUInt32(start, 16);
        return committed > 0 && BitConverter.ToUInt32(start, 96) == committed;
    }

    /// <summary>Damages a journal whose last frame is the commit of the last answered change.</summary>
    private static void DamageJournal(string journal, string how)
    {
        const int Header = 32;
        var bytes = File.ReadAllBytes(journal);
        var frame = 24 + BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        Assert.True(bytes.Length >= Header + (3 * frame), "The journal holds too little to damage.");
        var last = bytes[^frame..];
        Assert.NotEqual(0, BinaryPrimitives.ReadInt32BigEndian(last.AsSpan(4)));
        byte[] after = how switch
        {
            "a byte of its first frame flipped" => Flipped(bytes, Header + 100),
            "a byte of its middle frame flipped" => Flipped(bytes, Header + ((bytes.Length - Header) / frame / 2 * frame) + 100),
            "a byte of its last frame flipped" => Flipped(bytes, bytes.Length - frame + 100),
            "a commit more after a frame that never reached the disk" => [.. bytes, .. new byte[frame], .. last],
            "cut in its middle" => bytes[..(bytes.Length / 2)],
            "half a frame more" => [.. bytes, .. last[..(frame / 2)]],
            "a commit more whose checksum fails" => [.. bytes, .. last],
            "frames of an earlier use after it" => [.. bytes, .. EarlierUse(bytes[Header..], frame)],
            _ => throw new ArgumentException(how, nameof(how)),
        };
        File.WriteAllBytes(journal, after);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        bytes[at] ^= 0x01;
        return bytes;
    }

    /// <summary>The frames with the salts of the journal's use before this one, as SQLite leaves them.</summary>
    private static byte[] EarlierUse(byte[] frames, int frame)
    {
        for (var at = 0; at < frames.Length; at += frame)
        {
            var salt = frames.AsSpan(at + 8, 4);
            BinaryPrimitives.WriteUInt32BigEndian(salt, BinaryPrimitives.ReadUInt32BigEndian(salt) - 1);
        }

        return frames;
    }

    private static void Damage(string path, string how)
    {
        switch (how)
        {
            case "emptied":
                File.WriteAllBytes(path, []);
                return;
            case "a letter":
                File.WriteAllBytes(path, "a letter, not a save"u8.ToArray());
                return;
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..6000]);
                return;
            case "a grant of a kind that no longer is":
                SaveGrant(path, "Lost");
                return;
            case "a grant put in with its checksum":
                SaveGrant(path, "Gift");
                return;
            case "the equipment that was sold, put back from an older copy":
                how = OlderRows("INSERT INTO piece SELECT * FROM older.piece WHERE member = 'equipments'");
                break;

            case "a byte of the coins flipped":
                var bytes = File.ReadAllBytes(path);
                bytes[bytes.AsSpan().IndexOf("coin"u8) + 5] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                return;
        }

        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(how, database);
        command.ExecuteNonQuery();
        string OlderRows(string sql) => $"ATTACH '{Path.Combine(Path.GetDirectoryName(path)!, Older)}' AS older; {sql}";
    }

    /// <summary>Leaves grant 1 of that kind for role 1, with the checksum that the server gives a row.</summary>
    private static void SaveGrant(string path, string kind)
    {
        var body = DreeUtils.Q2D(new DreeDocument());
        var sum = SHA256.HashData(DreeUtils.O2D(new object[] { 1L, 1L, kind, body }))[..16];
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = new SqliteCommand("INSERT INTO pending_grant VALUES (1, 1, $kind, $body, $sum)", database);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$body", body);
        command.Parameters.AddWithValue("$sum", sum);
        command.ExecuteNonQuery();
    }

    private sealed class TinyDiskFactAttribute : FactAttribute
    {
        public TinyDiskFactAttribute() => Skip = TinyDisk.Obstacle;
    }
}
