using System.Diagnostics;
using System.Globalization;
using Desktop;
using Server;

namespace Game.Tests;

public class StartRefusalTests
{
    /// <summary>How many copies the server keeps.</summary>
    private const int SaveBackupsKept = 5;

    /// <summary>What stands in place of a lock, by whom it is taken, and the words that tell why it cannot be.</summary>
    public static TheoryData<string, string, string> Locks => new()
    {
        { "server.lock", "a folder", "it is a folder, not a file. Take it away, and start again." },
        { "server.lock", "a named pipe", "it is a named pipe, not a file. Take it away, and start again." },
        { "server.lock", "a link that leads nowhere", "it is a link that leads nowhere, not a file. Take it away, and start again." },
        { "server.lock", "a file nobody may write", "permission to write it is refused. Let this user write it, or take it away, and start again." },
        { "client.lock", "a folder", "it is a folder, not a file. Take it away, and start again." },
        { "client.lock", "a named pipe", "it is a named pipe, not a file. Take it away, and start again." },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void AnythingButAFileThatCanBeWrittenAtALockStopsTheStartWithOneTrueLine(string name, string kind, string said)
    {
        if (OperatingSystem.IsWindows() || (kind == "a file nobody may write" && Environment.UserName != "root"))
        {
            return;
        }

        using var data = new TempFolder();
        var path = data[name];
        if (kind == "a file nobody may write")
        {
            File.WriteAllText(path, "");
        }
        else
        {
            CommandLineTests.PutInPlace(path, kind);
        }

        var before = CommandLineTests.Contents(data.Path);
        using (kind == "a file nobody may write" ? Unwritable.Make(path) : null)
        {
            var whose = name == "server.lock" ? "The server's lock" : "The game's lock";
            string[] arguments = name == "server.lock" ? ["serve", "--port", "0", "--data", data.Path] : ["--data", data.Path];
            Assert.Equal(
                $"{whose} {path} cannot be taken, and every file was left as it is: {said}",
                CommandLineTests.Refusal(arguments));
        }

        Assert.Equal(before, CommandLineTests.Contents(data.Path));
    }

    [Fact]
    public void AFolderHeldByAnotherServerIsSaidToBeSo()
    {
        using var data = new TempFolder();
        using var server = GameServer.Start(LocalServer.Options(data.Path, debug: false));
        Assert.Equal(
            $"The data folder {data.Path} is in use by another server: close it, or give this one another folder with --data.",
            CommandLineTests.Refusal("serve", "--port", "0", "--data", data.Path));
    }

    [Fact]
    public void AStrayFileWhereACopyIsMadeStopsNoStart()
    {
        using var data = new TempFolder();
        CommandLineTests.LeaveAnUncleanStop(data.Path);
        Directory.CreateDirectory(data["backups"]);
        File.WriteAllText(data["backups/unfinished"], "left by hand");

        GameServer.Start(LocalServer.Options(data.Path, debug: false)).Dispose();

        Assert.Equal(["save.db", "save.db-shm", "save.db-wal"], Directory.GetFiles(Assert.Single(Directory.GetDirectories(data["backups"]))).Select(Path.GetFileName).Order());
        Assert.False(File.Exists(data["backups/unfinished"]));
    }

    /// <summary>
    /// A deleted user file beside a save with a role would be a new game beside the old one: the start is refused, and the copy
    /// that an unclean stop made of the save holds the user file too, which brings the role back.
    /// </summary>
    [Fact]
    public void AMissingUserFileBesideASaveWithARoleStopsTheStartUntilTheCopyInTheBackupsIsPutBack()
    {
        using var copy = new TempFolder();
        using (var game = GameDriver.Boot(role => role.coin = 4321))
        {
            // The folder as an unclean stop leaves it: its next start copies the save aside, with the user file.
            foreach (var name in (string[])["save.db", "save.db-wal", "save.db-shm", "host.key", UserFile.FileName])
            {
                File.Copy(Path.Combine(game.DataFolder, name), copy[name]);
            }
        }

        var written = File.ReadAllText(copy[UserFile.FileName]);
        GameServer.Start(LocalServer.ForGame(copy.Path, debug: false)).Dispose();
        var kept = Path.Combine(Assert.Single(Directory.GetDirectories(copy["backups"])), UserFile.FileName);
        Assert.Equal(written, File.ReadAllText(kept));

        var (file, save) = (copy[UserFile.FileName], copy["save.db"]);
        File.Delete(file);
        var before = CommandLineTests.Contents(copy.Path);
        var refusal = Assert.Throws<ServerException>(() => GameServer.Start(LocalServer.ForGame(copy.Path, debug: false)));
        Assert.Equal(
            $"The user file {file} is missing, though the save {save} holds a role, so no new game was begun beside them and "
            + $"every file was left as it is: copy {kept} back in its place, and start again.",
            refusal.Message);
        Assert.Equal($"用户文件 {file} 不见了，而存档 {save} 里已有角色，因此没有在旁边开始新游戏，所有文件都原样保留。"
            + $"请把 {kept} 复制回原处，然后重新启动游戏。", refusal.Shown);

        // Without a copy that names one of its users, the line says what else can be done.
        Directory.Move(copy["backups"], copy["aside"]);
        refusal = Assert.Throws<ServerException>(() => GameServer.Start(LocalServer.ForGame(copy.Path, debug: false)));
        Assert.EndsWith("put back the user file that was there, or move the save aside to begin anew, and start again.", refusal.Message);
        Directory.Move(copy["aside"], copy["backups"]);
        Assert.Equal(before, CommandLineTests.Contents(copy.Path));

        File.Copy(kept, file);
        using var again = GameDriver.Boot(new GameSetup { DataFolder = copy.Path, IsNewcomer = true });
        Assert.Equal(4321, again.Role.coin);
    }

    /// <summary>Starts refused again and again after an unclean stop push out no copy, least of all the one that holds the user.</summary>
    [Fact]
    public void StartsRefusedForAMissingUserFileAfterAnUncleanStopKeepTheCopyThatHoldsIt()
    {
        using var copy = new TempFolder();
        var kept = Path.Combine(copy["backups"], "0001-20260101-000000");
        Directory.CreateDirectory(kept);
        using (var game = GameDriver.Boot(role => role.coin = 4321))
        {
            foreach (var name in (string[])["save.db", "save.db-wal", "save.db-shm", "host.key"])
            {
                File.Copy(Path.Combine(game.DataFolder, name), copy[name]);
            }

            File.Copy(Path.Combine(game.DataFolder, UserFile.FileName), Path.Combine(kept, UserFile.FileName));
        }

        for (var start = 0; start <= SaveBackupsKept; start++)
        {
            var refusal = Assert.Throws<ServerException>(() => GameServer.Start(LocalServer.ForGame(copy.Path, debug: false)));
            Assert.EndsWith($"copy {Path.Combine(kept, UserFile.FileName)} back in its place, and start again.", refusal.Message);
        }

        // The missing user is refused before anything is copied.
        Assert.Equal([kept], Directory.GetDirectories(copy["backups"]));
    }

    /// <summary>How a folder is spoiled so that the server's start is refused.</summary>
    public static TheoryData<string> Spoiled => ["a folder as its lock", "a folder as the host key", "a folder as the save",
        "an empty save", "no save of this game", "a save that cannot be written", "a save with a role and no user file",
        "a taken port", "no resource folder", "a grant kind under a taken name"];

    /// <summary>The window shows each refusal of the server's start in the game's language, with what the player can do next.</summary>
    [Theory]
    [MemberData(nameof(Spoiled))]
    public void EachRefusalOfTheServersStartHasItsLineInChineseWithWhatToDoNext(string spoiled)
    {
        using var data = new TempFolder();
        if (spoiled is "a save that cannot be written" or "a save with a role and no user file")
        {
            using var server = GameServer.Start(LocalServer.Options(data.Path, debug: false));
            server.EditUser("player", c => c.Role.coin = 5);
        }

        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var options = LocalServer.ForGame(data.Path, debug: false);
        options = spoiled switch
        {
            "a taken port" => options with { Port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port },
            "no resource folder" => options with { ResourceFolder = null },
            "a grant kind under a taken name" => options with { Rules = [RulesWithAGrantNamed("Blessing")] },
            _ => options,
        };
        switch (spoiled)
        {
            case "a folder as its lock":
            case "a folder as the host key":
            case "a folder as the save":
                Directory.CreateDirectory(data[spoiled switch { "a folder as its lock" => "server.lock", "a folder as the host key" => "host.key", _ => "save.db" }]);
                break;
            case "an empty save":
            case "no save of this game":
                File.WriteAllText(data["save.db"], spoiled == "an empty save" ? "" : new string('x', 4096));
                break;
        }

        using (spoiled == "a save that cannot be written" ? Unwritable.Make(data["save.db"]) : null)
        {
            var refusal = Assert.Throws<ServerException>(() => GameServer.Start(options).Dispose());
            Assert.Matches("^[^A-Za-z]*[\\u4e00-\\u9fff]", refusal.Shown);
            Assert.Matches("请.*(然后重新启动|重新安装)", refusal.Shown);
            Assert.Matches("[A-Za-z]+ [a-z]+", refusal.Message);

            // The terminal's line says it too.
            Assert.Matches("(, and start again|Install the game again)\\.$", refusal.Message);
        }
    }

    /// <summary>A way on, tapped, starts the server again that way, and the game goes on or shows the new refusal.</summary>
    [Theory]
    [InlineData("goes on")]
    [InlineData("is refused again")]
    public void AWayOnThatThePlayerTapsStartsTheServerAgainThatWay(string then)
    {
        using var data = new TempFolder();
        if (then == "is refused again")
        {
            Directory.CreateDirectory(Path.Combine(data["taken"], "save.db"));
        }

        var way = new WayOn("仍然开始", "--anyway", given => given with { DataFolder = data["taken"] });
        var fake = new ServerException("The save cannot be used.") { Shown = "存档无法使用。可以仍然开始。", WayOn = way };
        var options = LocalServer.ForGame(data["refused"], debug: false);
        using var stage = new Stage();
        string? playedOn = null;
        using (var own = new OwnServer(options, given => given.DataFolder == options.DataFolder ? throw fake : GameServer.Start(given)))
        {
            own.GoOn(url => playedOn = url);
            stage.Step(10);
            Assert.Equal(new[] { StartRefusal.Title, fake.Shown, StartRefusal.Quit, way.Button }.Order(), Shown());
            stage.Screenshot("start-refused-way-on");

            // The start runs off the window's thread, which goes on drawing meanwhile.
            stage.Tap(Scenes.ActiveNodes().Single(node => node.Name == "Cancel").Rect.ScreenCenter);
            for (var end = DateTime.UtcNow + TimeSpan.FromSeconds(30); playedOn is null && own.Refused == fake; stage.Step())
            {
                Assert.True(DateTime.UtcNow < end, "The way on never ended.");
            }

            stage.Step(10);
            if (then == "goes on")
            {
                Assert.Equal((null, false), (own.Refused, Shown().Any()));
                Assert.StartsWith("http://", playedOn);
                Assert.True(File.Exists(Path.Combine(data["taken"], "save.db")));
            }
            else
            {
                Assert.Null(playedOn);
                Assert.Equal(new[] { StartRefusal.Title, own.Refused!.Shown!, StartRefusal.Quit }.Order(), Shown());
                Assert.StartsWith("存档", own.Refused.Shown);
            }
        }

        Assert.False(GameLoop.QuitRequested);
    }

    /// <summary>
    /// A start past a damaged journal tells in the window how many saved commits it dropped, and goes on into the game once the
    /// player has read it.
    /// </summary>
    [Fact]
    public void TheWayOnPastADamagedJournalTellsWhatItDroppedBeforeTheGameGoesOn()
    {
        using var data = new TempFolder();
        CommandLineTests.LeaveAnUncleanStop(data.Path);
        var journal = File.ReadAllBytes(data["save.db-wal"]);
        journal[32 + 24 + 100] ^= 0x01;
        File.WriteAllBytes(data["save.db-wal"], journal);
        using var stage = new Stage();
        string? playedOn = null;
        using (var own = new OwnServer(LocalServer.Options(data.Path, debug: false)))
        {
            own.GoOn(url => playedOn = url);
            stage.Step(10);
            stage.Screenshot("start-refused-damaged-journal");
            stage.Tap(Scenes.ActiveNodes().Single(node => node.Name == "Cancel").Rect.ScreenCenter);
            for (var end = DateTime.UtcNow + TimeSpan.FromSeconds(30); !Shown().Contains(StartNotice.Title); stage.Step())
            {
                Assert.True(DateTime.UtcNow < end, "The way on told nothing of what it dropped.");
            }

            stage.Step(10);
            Assert.Equal(
                new[] { StartNotice.Title, "已按要求舍去日志损坏的部分：2 次已保存的提交丢失了。备份里存着原来的日志。", StartNotice.GoOn }.Order(),
                Shown());
            stage.Screenshot("start-past-damaged-journal");
            Assert.Null(playedOn);

            stage.Tap(Scenes.ActiveNodes().Single(node => node.Name == "Confirm").Rect.ScreenCenter);
            stage.Step(10);
            Assert.StartsWith("http://", playedOn);
        }

        Assert.False(GameLoop.QuitRequested);
    }

    /// <summary>The line of a journal that does not go on from the save fits the window, in the game's language.</summary>
    [Fact]
    public void AJournalOfAnotherCopyIsToldInTheWindow()
    {
        using var data = new TempFolder();
        using var other = new TempFolder();
        CommandLineTests.LeaveAnUncleanStop(data.Path);
        CommandLineTests.LeaveAnUncleanStop(other.Path);
        File.Copy(other["save.db-wal"], data["save.db-wal"], overwrite: true);
        File.Copy(other["save.db-shm"], data["save.db-shm"], overwrite: true);
        using var stage = new Stage();
        using (var own = new OwnServer(LocalServer.Options(data.Path, debug: false)))
        {
            own.GoOn(_ => Assert.Fail("The journal of another save was taken in."));
            stage.Step(10);
            var shown = own.Refused!.Shown!;
            Assert.Contains("日志接续的是这个存档的另一份副本，或另一个存档", shown);
            Assert.Equal(new[] { StartRefusal.Title, shown, StartRefusal.Quit }.Order(), Shown());
            stage.Screenshot("start-refused-journal-of-another-copy");
        }
    }

    [Fact]
    public void ALineThatStopsTheGameBeforeItsWindowIsShownThereUntilThePlayerQuits()
    {
        if (!CommandLineTests.CanCloseWindows)
        {
            return;
        }

        using var game = GameDriver.Boot(role => role.coin = 4321);
        var file = Path.Combine(game.DataFolder, UserFile.FileName);
        var written = File.ReadAllText(file);
        File.WriteAllText(file, (written[0] == '0' ? "1" : "0") + written[1..]);
        string? picture = null;
        var said = CommandLineTests.Refusal(
            _ => { }, ["--data", game.DataFolder], whileRunning: process => picture = CommandLineTests.CloseOnceShown(process, "start-refused-user-file"));
        Assert.StartsWith($"The user file {file} cannot be used", said);
        Assert.True(File.Exists(picture));
    }

    /// <summary>
    /// A journal damaged at its first frame stops the real executable's start in its window, whose button, tapped, starts the
    /// game past it there and then; its log is then kept as that of any start that played.
    /// </summary>
    [Fact]
    public async Task TheDamagedJournalsButtonInTheWindowStartsTheGamePastIt()
    {
        if (!CommandLineTests.CanCloseWindows)
        {
            return;
        }

        using var data = DamagedJournal();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process = Process.Start(new ProcessStartInfo(dotnet, [typeof(Client).Assembly.Location, "--data", data.Path])
        {
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            var log = data["game.log"];
            WaitFor(process, () => CommandLineTests.Read(log).Contains("--take-damaged-journal"), "the refusal");

            // Tapped again until the dialog has been laid out to take it; a tap that misses it taps nothing else.
            var started = () => CommandLineTests.Read(log).Contains("started as asked by --take-damaged-journal");
            for (var end = DateTime.UtcNow + TimeSpan.FromSeconds(60); !started(); Thread.Sleep(200))
            {
                Assert.True(DateTime.UtcNow < end && !process.HasExited, "The button of the way on never started the game.");
                if (CommandLineTests.Tool("/usr/bin/xdotool", "search", "--onlyvisible", "--pid", $"{process.Id}") is [var window, ..])
                {
                    var size = CommandLineTests.Tool("/usr/bin/xdotool", "getwindowgeometry", "--shell", window)
                        .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

                    // Where the button of the way on stands in the portrait window, left of the one that quits.
                    var (x, y) = (int.Parse(size["WIDTH"], CultureInfo.InvariantCulture) * 315 / 1000,
                        int.Parse(size["HEIGHT"], CultureInfo.InvariantCulture) * 595 / 1000);
                    CommandLineTests.Tool("/usr/bin/xdotool", "mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
                }
            }

            CommandLineTests.Tool("kill", "-TERM", $"{process.Id}");
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)));
            // The server's log tells of what the way on dropped, and nothing else goes wrong.
            Assert.Equal(0, process.ExitCode);
            Assert.Matches(
                "^[^\n]*\\[Server\\]: The journal's damaged part was dropped, as asked: [1-9][0-9]* commits? of changes that (was saved is|were saved are) lost\\. "
                + "The backup holds the journal as it was\\.$",
                (await errors).Trim());
            Assert.DoesNotContain(LogFile.NoPlay, CommandLineTests.Read(log));
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>
    /// The damaged journal's way on keeps its words whole on its button, in letters that stand clear of the button's edges:
    /// a margin at its sides, and a little more than its outline above and its lip below.
    /// </summary>
    [Fact]
    public void TheDamagedJournalsButtonKeepsItsWordsWholeAndClearOfItsEdges()
    {
        const float Side = 24;
        const float Top = 10;
        const float Lip = 20;
        const float SmallestLetters = 22;
        using var data = DamagedJournal();
        using var stage = new Stage();
        using var own = new OwnServer(LocalServer.ForGame(data.Path, debug: false));
        own.GoOn(_ => Assert.Fail("The damaged journal was taken in."));
        stage.Step(30);
        stage.Screenshot("start-refused-damaged-journal");

        var button = Scenes.ActiveNodes().Single(node => node.Name == "Cancel").Require<UIRect>();
        var label = button.Node.GetInChildren<Label>()!;
        Assert.Equal(("舍去日志损坏的|部分并开始", true), (string.Join("|", label.ShownLines), label.ShownFontSize >= SmallestLetters));
        var (edges, scale) = (button.ScreenBounds, button.ScreenBounds.Width / button.Bounds.Width);
        var text = new Rect(label.Rect.ScreenBounds.Center - (label.ShownSize * scale / 2), label.ShownSize * scale);
        float[] clear = [text.Min.X - edges.Min.X, edges.Max.X - text.Max.X, edges.Max.Y - text.Max.Y, text.Min.Y - edges.Min.Y];
        Assert.True(
            clear.Zip((float[])[Side, Side, Top, Lip]).All(pair => pair.First / scale >= pair.Second),
            $"The words stand {string.Join(", ", clear.Select(room => room / scale))} from the left, right, top and bottom.");
    }

    /// <summary>The folder of a game whose journal is damaged at its first frame, before changes that were saved.</summary>
    private static TempFolder DamagedJournal()
    {
        var data = new TempFolder();
        using (var game = GameDriver.Boot(role => role.coin = 4321))
        {
            foreach (var name in (string[])["save.db", "save.db-wal", "save.db-shm", "host.key", UserFile.FileName])
            {
                File.Copy(Path.Combine(game.DataFolder, name), data[name]);
            }
        }

        var journal = File.ReadAllBytes(data["save.db-wal"]);
        journal[32 + 24 + 100] ^= 0x01;
        File.WriteAllBytes(data["save.db-wal"], journal);
        return data;
    }

    private static void WaitFor(Process game, Func<bool> seen, string what)
    {
        for (var end = DateTime.UtcNow + TimeSpan.FromSeconds(60); !seen(); Thread.Sleep(50))
        {
            Assert.True(DateTime.UtcNow < end && !game.HasExited, $"The game never showed {what}.");
        }
    }

    /// <summary>Rules from an assembly of their own that defines a grant kind of that name, as two of the game's would.</summary>
    private static Rules RulesWithAGrantNamed(string name)
    {
        var module = System.Reflection.Emit.AssemblyBuilder
            .DefineDynamicAssembly(new System.Reflection.AssemblyName("SecondRules"), System.Reflection.Emit.AssemblyBuilderAccess.Run)
            .DefineDynamicModule("SecondRules");
        var grant = module.DefineType(name, System.Reflection.TypeAttributes.Public | System.Reflection.TypeAttributes.Sealed);
        grant.AddInterfaceImplementation(typeof(IGrant));
        var apply = grant.DefineMethod(nameof(IGrant.Apply),
            System.Reflection.MethodAttributes.Public | System.Reflection.MethodAttributes.Virtual | System.Reflection.MethodAttributes.Final
                | System.Reflection.MethodAttributes.HideBySig | System.Reflection.MethodAttributes.NewSlot,
            null, [typeof(RoleContext)]);
        apply.GetILGenerator().Emit(System.Reflection.Emit.OpCodes.Ret);
        grant.CreateType();
        var rules = module.DefineType("SecondArea", System.Reflection.TypeAttributes.Public, typeof(Rules));
        rules.DefineDefaultConstructor(System.Reflection.MethodAttributes.Public);
        return (Rules)Activator.CreateInstance(rules.CreateType())!;
    }

    private static IEnumerable<string> Shown() => Scenes.ActiveNodes().Select(node => node.Get<Label>()).OfType<Label>()
        .Select(label => label.Text).Where(text => text.Length > 0).Order();
}
