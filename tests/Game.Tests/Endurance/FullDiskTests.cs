/*
 * Runs the game and its server on a small mounted disk that the tests fill and free at will.
 * Changes made in play, the login, the reading of an existing save and the making of a new one
 * each meet a full disk. Each time the tests check what is said, that nothing was half done, and,
 * except at the login, that the same step works once there is room. A restart or a new server then
 * reads the save back, so success is judged by what reached the disk.
 */
using Desktop;
using Veltra.Dree;
using Zelmir;

namespace Game.Tests;

/// <summary>The disk of the data folder runs full while the game is played, and has room again.</summary>
public sealed class FullDiskTests
{
    private const int SuperBox = 3;
    private const int Lemon = 1001;
    private const int Pages = 6001;
    private const string DiskFull = "磁盘已满，请清理空间后再试";

    [TinyDiskFact]
    public void AChangeThatFindsTheDiskFullTellsThePlayerSoAndGoesThroughOnceThereIsRoom()
    {
        // The size is in KiB, so 64 << 10 mounts 64 MiB, which leaves room for the whole game
        // until Fill is called.
        using var disk = TinyDisk.Mount(kibibytes: 64 << 10);
        using var game = GameDriver.Boot(new GameSetup
        {
            DataFolder = disk.Path,
            Role = role =>
            {
                role.diamond = 2600;
                role.functionUnlock[(int)FunctionType.shop] = true;
                role.functionUnlock[(int)FunctionType.superBox] = true;
            },
        });
        game.OpenShop();
        var box = game.Find<UIEquipShopItem>(shown => shown.cfg.id == SuperBox);
        var owned = game.Role.equipments.Count;
        // This is taken just before the disk fills. Later both the server's save and the client's
        // role are held against it, so a change kept on one side only would show.
        var before = DreeUtils.O2J(game.SavedRole);
        disk.Fill();

        game.Tap(box.leftBtn);
        game.Expect(DiskFull);
        Assert.Single(game.Texts(), shown => shown == DiskFull);
        game.Screenshot("full-disk");
        // The reward window must stay shut, as it would show a piece that was never granted.
        Assert.False(game.IsOpen<UIPopShopReward>());
        Assert.Equal((2600, owned), (game.Role.diamond, game.Role.equipments.Count));
        Assert.Equal([before, before], [DreeUtils.O2J(game.SavedRole), DreeUtils.O2J(game.Role)]);

        disk.Free();
        game.Run(3);
        game.Tap(box.leftBtn);
        Assert.True(game.IsOpen<UIPopShopReward>());
        Assert.Equal(DreeUtils.O2J(game.SavedRole), DreeUtils.O2J(game.Role));
        game.Restart();
        // The restart loads the role from the disk again, so the price and the one new piece were
        // really saved.
        Assert.True(game.Role.diamond < 2600);
        Assert.Equal(owned + 1, game.Role.equipments.Count);
    }

    /// <summary>
    /// Screens that show nothing of a refusal of their own still leave the player told of a full disk, once, and what was
    /// asked for goes through once there is room.
    /// </summary>
    [TinyDiskFact]
    public void AFullDiskIsToldOnceWhicheverScreenAskedAndTheChangesGoThroughOnceThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 64 << 10);
        using var game = GameDriver.Boot(new GameSetup
        {
            DataFolder = disk.Path,
            Role = role =>
            {
                role.UnlockTabs();
                role.functionUnlock[(int)FunctionType.taskBegin] = true;
                (role.taskAll.main.state, role.taskAll.main.val) = (EMTaskState.finish, 1);
                role.card.monster[Lemon] = new() { lv = 1 };
            },
        });
        // The grant goes through the server so that the saved role has what the upgrade costs; the
        // pages alone would be missing from a change made only on the client.
        game.OnServer(call => call.Grant.Items([new(Pages, 2), new(301, 50)]));
        var task = game.Role.taskAll.main.id;
        game.Tap("图鉴");
        game.Tap("柠檬");
        var card = game.Window<UIMonsterHandbookPop>();

        // Any other refusal stays this screen's own, which shows none.
        game.Server.RefuseNext<Card_Upgrade>("卡牌升级失败");
        game.Tap("升级", card);
        game.Run(1);
        Assert.DoesNotContain("卡牌升级失败", game.Texts());
        // The snapshot comes after the refused upgrade, and both attempts on the full disk are
        // compared with it.
        var before = DreeUtils.O2J(game.SavedRole);
        disk.Fill();

        void ExpectToldOnce(string screenshot)
        {
            game.Expect(DiskFull);
            // The short wait gives a second copy of the message time to appear before the copies
            // are counted.
            game.Run(0.3);
            game.Screenshot(screenshot);
            Assert.Single(game.Texts(), shown => shown == DiskFull);
            Assert.Equal([before, before], [DreeUtils.O2J(game.SavedRole), DreeUtils.O2J(game.Role)]);
            // The message has to be gone before the next screen is tried, or the old one would
            // satisfy that screen's check.
            game.ExpectNo(DiskFull);
        }

        game.Tap("升级", card);
        ExpectToldOnce("full-disk-card");
        game.DismissPopups();
        game.Tap("世界");
        game.Tap(game.Hud.mainTask);
        ExpectToldOnce("full-disk-main-task");

        disk.Free();
        game.Run(3);
        game.Tap(game.Hud.mainTask);
        game.Expect("主线任务2");
        game.Tap("图鉴");
        game.Tap("柠檬");
        game.Tap("升级", game.Window<UIMonsterHandbookPop>());
        game.Expect("+2", game.Window<UIMonsterHandbookPop>());
        game.Restart();
        Assert.Equal((2, true), (game.Role.card.monster[Lemon].lv, game.Role.taskAll.main.id != task));
    }

    /// <summary>Before the world there are no toasts: a login that finds the disk full says so as a refused login does.</summary>
    [TinyDiskFact]
    public void ALoginThatFindsTheDiskFullSaysSoAsARefusedLoginDoes()
    {
        using var disk = TinyDisk.Mount(kibibytes: 64 << 10);
        // Launch hands the game over before the login is through, which leaves time to fill the
        // disk first.
        using var game = GameDriver.Launch(new GameSetup { DataFolder = disk.Path, Role = _ => { } });
        disk.Fill();
        // TakeErrors returns the errors logged meanwhile, so exactly one, with this text, may be
        // logged.
        Assert.Equal([DiskFull], game.TakeErrors(() => game.Expect(DiskFull)));
        Assert.Equal(ReplyCode.DiskFull, game.Server.Requests.Single(served => served.Route == "game_rolelogin").Code);
        game.Run(1);
        game.Screenshot("full-disk-login");
        Assert.Contains("登陆失败", game.Texts());
        game.Tap("确定");
        game.Expect("登陆失败，请刷新重试....");
        Assert.False(game.IsInWorld);
    }

    /// <summary>SQLite needs room even to read a save; the server must not call a whole one damaged for want of it.</summary>
    [TinyDiskFact]
    public void AWholeSaveOnAFullDiskStopsTheServerWithTheDiskFullAndServesOnceThereIsRoom()
    {
        using var disk = TinyDisk.Mount(kibibytes: 8 << 10);
        // The server is disposed of before the disk fills, so the save is complete and closed when
        // the next start tries to read it.
        using (var server = Server.GameServer.Start(LocalServer.Options(disk.Path, debug: false)))
        {
            server.EditUser("player", c => c.Role.coin = 4321);
        }

        disk.Fill();
        var said = $"The save {disk["save.db"]} cannot be read, since its disk is full, and every file was left as it is: "
            + "make room on the disk and start again.";
        Assert.Equal(said, CommandLineTests.Refusal("serve", "--port", "0", "--data", disk.Path));
        // Apart from the filler these are the files of a normal run: none was removed or set aside
        // as damaged, and no leftover was added.
        Assert.Equal(["filler", "host.key", "save.db", "server.lock"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order());

        // Room for the lines of the game's log, too little for the index that SQLite makes to read the save.
        disk.Free();
        // The room is given in bytes, so 16 << 10 leaves 16 KiB.
        disk.Fill(leaving: 16 << 10);
        if (CommandLineTests.CanCloseWindows)
        {
            Assert.Equal(said, CommandLineTests.ShownRefusal(disk.Path));
        }

        disk.Free();
        using var served = Server.GameServer.Start(LocalServer.Options(disk.Path, debug: false));
        // The coins set before the disk filled are still there, so the refused starts did not harm
        // the save.
        Assert.Equal(4321, served.Read(1).coin);
    }

    /// <summary>A new save that a full disk keeps from being made or opened leaves nothing behind but the server's lock.</summary>
    [TinyDiskFact]
    public void ANewFolderOnADiskWithLittleRoomServesOrSaysThatTheDiskIsFullAndLeavesNothing()
    {
        using var disk = TinyDisk.Mount(kibibytes: 2048);
        var folder = disk["new"];
        List<string> refusals = [];
        const int Step = 4 << 10;
        // The room grows from 0 to 96 KiB in steps of 4 KiB, 25 tries in all, so that the disk
        // runs out at different points while the save is being made.
        for (var room = 0; room <= 24 * Step; room += Step)
        {
            disk.Fill(leaving: room);
            try
            {
                Server.GameServer.Start(LocalServer.Options(folder, debug: false)).Dispose();
            }
            catch (Server.ServerException refusal)
            {
                refusals.Add(refusal.Message);
                Assert.Equal(["server.lock"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
            }

            // The folder goes before the next try, so that each one has to make a new save and
            // none opens the last one's.
            Directory.Delete(folder, recursive: true);
            disk.Free();
        }

        // Of the 25 tries at least one must be refused and at least one served; otherwise the
        // steps would have missed the edge between the two.
        Assert.InRange(refusals.Count, 1, 24);
        Assert.All(refusals, said => Assert.Equal($"The save {Path.Combine(folder, "save.db")} cannot be opened for writing: "
            + "the disk is full. Make room on the disk, and start again.", said));
    }

    private sealed class TinyDiskFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a fact whose Skip is not null and shows the text as the reason, so these
        /// tests run only where TinyDisk names no obstacle.
        /// </summary>
        public TinyDiskFactAttribute() => Skip = TinyDisk.Obstacle;
    }
}
