using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Desktop;

namespace Game.Tests;

public class CommandLineTests
{
    private const string Damaged = "something outside the game changed it or cut it short, or the disk damaged it";

    /// <summary>Only an executable that did not stop takes this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("--nope", "--nope")]
    [InlineData("--server localhost:80", "--server needs an http")]
    [InlineData("--resources", "--resources")]
    [InlineData("--scene Nowhere", "--scene needs one of")]
    [InlineData("serve", "--port")]
    [InlineData("serve --port 70000", "--port needs a number")]
    [InlineData("--data \"\"", "--data needs a folder")]
    [InlineData("serve --port 0 --data \"\"", "--data needs a folder")]
    public void ABadOptionGetsOneLine(string arguments, string mentioned)
    {
        var errors = new StringWriter();
        var given = Array.ConvertAll(arguments.Split(), argument => argument == "\"\"" ? "" : argument);
        Assert.Equal(CommandLine.BadOption, CommandLine.Run(given, _ => Assert.Fail("ran"), _ => Assert.Fail("ran"), errors));
        Assert.Contains(mentioned, Assert.Single(errors.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void OptionsReachTheirCommand()
    {
        List<object> ran = [];
        CommandLine.Run("--data d --server http://a:1/ --scene startup".Split(), ran.Add, ran.Add, TextWriter.Null);
        CommandLine.Run("serve --port 81 --debug".Split(), ran.Add, ran.Add, TextWriter.Null);
        CommandLine.Run("--take-damaged-journal".Split(), ran.Add, ran.Add, TextWriter.Null);
        CommandLine.Run("serve --port 81 --take-damaged-journal".Split(), ran.Add, ran.Add, TextWriter.Null);
        Assert.Equal(
            [
                new GameOptions("d") { Server = "http://a:1", Scene = "startup" }, new ServeOptions(DataFolder.Default, 81, true),
                new GameOptions(DataFolder.Default) { TakeDamagedJournal = true },
                new ServeOptions(DataFolder.Default, 81, false) { TakeDamagedJournal = true },
            ],
            ran);
    }

    [Fact]
    public void AnExtraSceneOpensOnceAfterTheStartUp()
    {
        using var game = GameDriver.Launch(new GameSetup { Scene = "Startup" });
        game.Run(10);
        Assert.True(game.IsInWorld && Launcher.launchCount == 2);
    }

    [Fact]
    public void ASecondCopyOrAnUnwritableFolderSaysSoAndHarmsNothing()
    {
        using var game = GameDriver.Boot(role => role.coin = 4321);
        using (DataFolder.Claim(game.DataFolder))
        {
            Assert.Contains("already running", Refusal("--data", game.DataFolder));
        }

        Assert.Contains(game.DataFolder, Refusal("serve", "--port", "0", "--data", game.DataFolder));
        Assert.Contains("cannot be written", Refusal("--data", Path.Combine(game.DataFolder, "user.txt", "below")));
        game.Restart();
        Assert.Equal(4321, game.Role.coin);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenStopsTheServerAndTheGameWithOneLineAndIsLeftAlone()
    {
        using var data = new TempFolder();
        Server.GameServer.Start(LocalServer.Options(data.Path, debug: false)).Dispose();
        var save = data["save.db"];
        var before = File.ReadAllBytes(save);
        var said = $"The save {save} cannot be opened for writing: the disk or the file is read-only. "
            + "Let this user write it and its folder, and start again.";

        using (Unwritable.Make(save))
        {
            Assert.Equal(said, Refusal("serve", "--port", "0", "--data", data.Path));
            if (CanCloseWindows)
            {
                Assert.Equal(said, ShownRefusal(data.Path));
            }
        }

        Assert.Equal(["save.db", "server.lock"], Directory.GetFileSystemEntries(data.Path, "s*").Select(Path.GetFileName).Order());
        Assert.Equal(before, File.ReadAllBytes(save));
    }

    public static TheoryData<string, string> SpoiledUserFiles => new()
    {
        { "a character of the user changed", Damaged },
        { "a character of the check changed", Damaged },
        { "cut short", Damaged },
        { "the user alone, cut short", Damaged },
        { "empty", "it is empty" },
        { "a folder", "it is a folder, not a file" },
        { "a pipe", "it is a named pipe, not a file" },
        { "a link", "it is a link that leads nowhere, not a file" },
    };

    [Theory]
    [MemberData(nameof(SpoiledUserFiles))]
    public void AUserFileThatTheGameDidNotWriteStopsTheStartWithOneLineAndIsLeftAlone(string spoiled, string said)
    {
        if (spoiled is "a pipe" or "a link" && OperatingSystem.IsWindows())
        {
            return;
        }

        using var game = GameDriver.Boot(role => role.coin = 4321);
        var file = Path.Combine(game.DataFolder, UserFile.FileName);
        var written = File.ReadAllText(file);
        File.Delete(file);
        switch (spoiled)
        {
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a pipe":
            case "a link":
                PutInPlace(file, spoiled == "a pipe" ? "a named pipe" : "a link that leads nowhere");
                break;
            default:
                File.WriteAllText(file, spoiled switch
                {
                    "a character of the user changed" => Changed(written, 7),
                    "a character of the check changed" => Changed(written, 40),
                    "cut short" => written[..50],
                    "the user alone, cut short" => written[..20],
                    _ => "",
                });
                break;
        }

        var before = Contents(game.DataFolder);
        Assert.Equal(
            $"The user file {file} cannot be used, and every file was left as it is: {said}. Put back the user file that was "
            + "there, or move it and the save aside to begin anew, and start again.",
            Refusal("--data", game.DataFolder));
        Assert.Equal(before, Contents(game.DataFolder));
    }

    /// <summary>A changed user file is refused with the latest whole copy in the backups, which brings the role back.</summary>
    [Fact]
    public void AChangedUserFileNamesTheCopyInTheBackupsThatBringsTheRoleBack()
    {
        using var game = GameDriver.Boot(role => role.coin = 4321);
        var file = Path.Combine(game.DataFolder, UserFile.FileName);
        var written = File.ReadAllText(file);

        // The latest numbered copy is damaged, and a copy cut short is none.
        var (kept, damaged, unfinished) = (
            Path.Combine(game.DataFolder, "backups", "0001-20260101-000000", UserFile.FileName),
            Path.Combine(game.DataFolder, "backups", "0002-20260102-000000", UserFile.FileName),
            Path.Combine(game.DataFolder, "backups", "unfinished", UserFile.FileName));
        foreach (var copy in (string[])[kept, damaged, unfinished])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.WriteAllText(copy, copy == damaged ? Changed(written, 40) : written);
        }

        File.WriteAllText(file, Changed(written, 7));
        Assert.Equal(
            $"The user file {file} cannot be used, and every file was left as it is: {Damaged}. "
            + $"Copy {kept} back in its place, and start again.",
            Refusal("--data", game.DataFolder));

        File.Copy(kept, file, overwrite: true);
        game.Restart();
        Assert.Equal(4321, game.Role.coin);
    }

    [Fact]
    public void AUserFileFromBeforeItsCheckOpensTheSameRoleAndIsCheckedFromThenOn()
    {
        using var game = GameDriver.Boot(role => role.coin = 4321);
        var file = Path.Combine(game.DataFolder, UserFile.FileName);
        var user = File.ReadAllLines(file)[0];
        File.WriteAllText(file, user);

        game.Restart();

        Assert.Equal((user, 4321), (game.Host.Account.User, game.Role.coin));
        File.WriteAllText(file, Changed(File.ReadAllText(file), 0));
        Assert.Throws<StartException>(() => UserFile.Check(game.DataFolder));
    }

    /// <summary>What stands in place of a file of the server's, and what it is called.</summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "save.db", "a folder" },
        { "save.db-wal", "a folder" },
        { "save.db-shm", "a folder" },
        { "save.db-wal", "a named pipe" },
        { "save.db", "a link that leads nowhere" },
        { "host.key", "a folder" },
        { "host.key", "a link that leads nowhere" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void SomethingOtherThanAFileInPlaceOfOneOfTheServersStopsItWithOneLineAndNothingIsMade(string name, string kind)
    {
        using var data = new TempFolder();
        LeaveAnUncleanStop(data.Path);
        var path = data[name];
        File.Delete(path);
        PutInPlace(path, kind);
        var before = Contents(data.Path);
        var whose = name switch
        {
            "host.key" => $"The host key {path} cannot be used",
            "save.db-wal" => $"The journal {path} cannot be used, and every file was left as it is",
            "save.db-shm" => $"The journal's index {path} cannot be used, and every file was left as it is",
            _ => $"The save {path} cannot be used, and every file was left as it is",
        };

        Assert.Equal($"{whose}: it is {kind}, not a file. Take it away, and start again.", Refusal("serve", "--port", "0", "--data", data.Path));
        Assert.Equal(before, Contents(data.Path));
    }

    /// <summary>
    /// A journal damaged at its first frame, before every change it holds: serve stops, and goes on once asked to, with the
    /// save alone, saying how many saved commits it dropped, and with the journal emptied before it answers anyone.
    /// </summary>
    [Fact]
    public async Task ServeGoesOnPastADamagedJournalOnlyWhenAskedTo()
    {
        using var data = new TempFolder();
        LeaveAnUncleanStop(data.Path);
        var journal = File.ReadAllBytes(data["save.db-wal"]);
        journal[32 + 24 + 100] ^= 0x01;
        File.WriteAllBytes(data["save.db-wal"], journal);

        Assert.EndsWith(
            "start again with --take-damaged-journal.",
            Refusal("serve", "--port", "0", "--data", data.Path));

        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(Client).Assembly.Location, "serve", "--port", "0", "--data", data.Path, "--take-damaged-journal"];
        var start = new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        try
        {
            var said = process.StandardError.ReadLineAsync();
            Assert.StartsWith("Serving on ", await process.StandardOutput.ReadLineAsync());
            Assert.Matches(
                "The journal's damaged part was dropped, as asked: [1-9][0-9]* commits? of changes that (was saved is|were saved are) lost. "
                + "The backup holds the journal as it was.$",
                await said.WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, new FileInfo(data["save.db-wal"]).Length);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    [Fact]
    public void TheWindowShowsWhyTheServerCannotStartUntilThePlayerQuits()
    {
        const string Line = "The save /home/player/.local/share/Zelmir/save.db cannot be read, since its disk is full, and every "
            + "file was left as it is: make room on the disk and start again.";
        const string Shown = "存档 /home/player/.local/share/Zelmir/save.db 所在的磁盘已满，无法读取，所有文件都原样保留。请腾出磁盘空间，然后重新启动游戏。";
        using var stage = new Stage();
        StartRefusal.Show(Line, Shown);
        stage.Step(10);
        var shown = Scenes.ActiveNodes().Select(node => node.Get<Label>()).OfType<Label>().Select(label => label.Text);
        Assert.Equal(new[] { StartRefusal.Title, Shown, StartRefusal.Quit }.Order(), shown.Where(text => text.Length > 0).Order());
        stage.Screenshot("start-refused");

        // Its lines end between whole words, and inside the path only after a slash.
        var message = Scenes.ActiveNodes().Select(node => node.Get<Label>()).OfType<Label>().Single(label => label.Text == Shown);
        var lines = string.Join("|", message.ShownLines);
        string[] words = ["/home/player/.local/share/Zelmir/save.db", "磁盘", "已满", "读取", "所有", "文件", "原样", "保留", "腾出",
            "空间", "然后", "重新", "启动", "游戏"];
        var parted = words.SelectMany(word => Enumerable.Range(1, word.Length - 1).Where(at => word[at - 1] != '/')
            .Select(at => word[..at] + "|" + word[at..]));
        Assert.True(message.LineCount > 1 && !parted.Any(lines.Contains), lines);

        stage.Tap(Scenes.ActiveNodes().Single(node => node.Name == "Confirm").Rect.ScreenCenter);
        Assert.True(GameLoop.QuitRequested);
    }

    [WindowFact]
    public void WithoutAChineseFontTheGameSaysWhatToInstallAndOpensNoWindow()
    {
        using var data = new TempFolder();
        var fonts = data["fonts.conf"];
        File.WriteAllText(fonts, $"<?xml version=\"1.0\"?><fontconfig><cachedir>{data.Path}</cachedir></fontconfig>");
        var said = Refusal(start => start.Environment["FONTCONFIG_FILE"] = fonts, "--data", data["game"]);
        Assert.Equal(SystemFont.MissingMessage, said);
        Assert.False(File.Exists(Path.Combine(data["game"], "game.log")));
    }

    [WindowFact]
    public void ALogThatCannotBeWrittenStopsTheGameWithOneLineAndIsLeftAlone()
    {
        using var data = new TempFolder();
        var log = data["game.log"];
        Dictionary<string, string> before;
        foreach (var kind in OperatingSystem.IsWindows() ? ["a folder"] : (string[])["a folder", "a named pipe"])
        {
            PutInPlace(log, kind);
            before = Contents(data.Path);
            Assert.Equal(
                $"The log {log} cannot be written: it is {kind}, not a file. Take it away, and start again.",
                Refusal("--data", data.Path));
            Assert.Equal(before, Contents(data.Path));
            Action<string> remove = kind == "a folder" ? Directory.Delete : File.Delete;
            remove(log);
        }

        // So does a folder where a log of the runs before is kept, before any is moved aside.
        var kept = data["game.3.log"];
        File.WriteAllText(log, "the run before");
        File.WriteAllText(data["game.2.log"], "the run before that");
        Directory.CreateDirectory(kept);
        before = Contents(data.Path);
        Assert.Equal(
            $"The log {kept} cannot be written: it is a folder, not a file. Take it away, and start again.",
            Refusal("--data", data.Path));
        Assert.Equal(before, Contents(data.Path));
        Directory.Delete(kept);

        // Only root makes a file immutable; any other user may still move aside a log that it may not write.
        File.WriteAllText(log, "the run before");
        if (OperatingSystem.IsLinux() && Environment.UserName == "root")
        {
            before = Contents(data.Path);
            using (Unwritable.Make(log))
            {
                Assert.StartsWith($"The log {log} cannot be written: ", Refusal("--data", data.Path));
            }

            Assert.Equal(before, Contents(data.Path));
        }
    }

    /// <summary>A request whose handling logs, as an early win's refusal does, is answered though no line can be written.</summary>
    [FullDeviceFact]
    public void TheServerServesWithItsOutputOnAFullDevice()
    {
        using var data = new TempFolder();
        var key = RandomNumberGenerator.GetHexString(64);

        // The game's own host signs the logins with the key that the server is given, as when they are set up apart.
        Directory.CreateDirectory(data["game"]);
        File.WriteAllText(Path.Combine(data["game"], Server.HostKey.FileName), key);
        using var server = ServeOnFullDevice(data["serve"], key, out var port);
        using var game = GameDriver.Boot(new GameSetup
        {
            IsNewcomer = true,
            DataFolder = data["game"],
            Time = new SteppedTime(DateTimeOffset.UtcNow),
            Client = options => options with { Server = $"http://{IPAddress.Loopback}:{port}" },
        });

        Assert.Equal(0, game.Send(new Fight_Begin { levelId = game.Role.levelInfo.curLevel }).code);
        Assert.Equal("战斗尚未结束", game.Send(new Fight_End { win = true }).error);
        Assert.False(server.Process.HasExited);
    }

    /// <summary>A start that is refused, or an option that is, ends with its exit code though its one line cannot be written.</summary>
    [FullDeviceFact]
    public void ARefusalWithItsOutputOnAFullDeviceStillEndsWithItsExitCode()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data["save.db"]);
        int ExitOf(params string[] arguments)
        {
            using var process = Process.Start(OnFullDevice(arguments))!;
            Assert.True(process.WaitForExit(Patience), $"It went on running: {string.Join(' ', arguments)}");
            return process.ExitCode;
        }

        Assert.Equal(
            [CommandLine.CannotStart, CommandLine.BadOption],
            [ExitOf("serve", "--port", "0", "--data", data.Path), ExitOf("serve", "--nope")]);
        Assert.Equal(["save.db", "server.lock"], Directory.GetFileSystemEntries(data.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>The real executable with its output and errors on /dev/full.</summary>
    private static ProcessStartInfo OnFullDevice(params string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return new ProcessStartInfo(
            "/bin/sh",
            ["-c", "exec \"$0\" \"$@\" >/dev/full 2>/dev/full", dotnet, typeof(Client).Assembly.Location, .. arguments]);
    }

    /// <summary>
    /// Runs the real executable's server with its output and errors on /dev/full, until it listens, and gives the port that it
    /// chose. Its output cannot name the port, and one chosen for it beforehand could be taken by any program while it starts.
    /// </summary>
    private static Owned ServeOnFullDevice(string dataFolder, string key, out int port)
    {
        var start = OnFullDevice("serve", "--port", "0", "--data", dataFolder);
        start.Environment[Server.HostKey.Variable] = key;
        var server = new Owned(Process.Start(start)!);
        int? listening;
        for (var waited = Stopwatch.StartNew(); (listening = ListeningPort(server.Process)) is null; Thread.Sleep(20))
        {
            Assert.False(server.Process.HasExited, "The server ended before it listened.");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The server never listened.");
        }

        port = listening.Value;
        return server;
    }

    /// <summary>The port that the process listens on, from the table of sockets; null while it listens on none.</summary>
    private static int? ListeningPort(Process process)
    {
        const string Listen = "0A";
        HashSet<string> sockets = [];
        try
        {
            foreach (var descriptor in Directory.EnumerateFileSystemEntries($"/proc/{process.Id}/fd"))
            {
                if (new FileInfo(descriptor).LinkTarget is ['s', 'o', 'c', 'k', 'e', 't', ':', '[', .. var inode, ']'])
                {
                    sockets.Add(inode);
                }
            }
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            // A descriptor closed while it was read, or the process ended: the next look tells.
            return null;
        }

        return ((string[])["/proc/net/tcp", "/proc/net/tcp6"]).SelectMany(table => File.ReadLines(table).Skip(1))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields is [_, _, _, Listen, _, _, _, _, _, var inode, ..] && sockets.Contains(inode))
            .Select(fields => (int?)Convert.ToInt32(fields[1].Split(':')[^1], 16))
            .FirstOrDefault();
    }

    /// <summary>Makes a folder, a named pipe or a link that leads nowhere at the path.</summary>
    internal static void PutInPlace(string path, string kind)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            default:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
        }
    }

    /// <summary>Another hexadecimal digit in place of the one at that place.</summary>
    private static string Changed(string text, int at) => text[..at] + (text[at] == '0' ? '1' : '0') + text[(at + 1)..];

    /// <summary>What the folder holds, but for the lock that every start takes; an entry that is no regular file is not read.</summary>
    internal static Dictionary<string, string> Contents(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Where(entry => Path.GetFileName(entry) != "client.lock")
            .ToDictionary(entry => entry, entry => new FileInfo(entry) is { LinkTarget: null, Exists: true, Length: > 0 } found
                ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(found.FullName)))
                : File.GetAttributes(entry).ToString());

    /// <summary>Whether the game's window can open here, and a test can close it as the player would.</summary>
    internal static bool CanCloseWindows => GameWindow.Obstacle is null && !OperatingSystem.IsWindows();

    internal static string Refusal(params string[] arguments) => Refusal(_ => { }, arguments);

    /// <summary>
    /// Runs the game, whose window must show why it cannot start until it is closed, and give that up as it ends. The log is
    /// read once the window is open, and so once the log of the start before has been set aside or written over, as that may
    /// hold the same refusal.
    /// </summary>
    internal static string ShownRefusal(string dataFolder)
    {
        var log = Path.Combine(dataFolder, "game.log");
        return Refusal(_ => { }, ["--data", dataFolder], whileRunning: game =>
        {
            for (var (end, open) = (DateTime.UtcNow + Patience, false);
                !(open = open || IsOpen(game)) || !Read(log).Contains("The game's server cannot start: ");)
            {
                Assert.True(DateTime.UtcNow < end && !game.HasExited, "The game's window did not say why it cannot start.");
                Thread.Sleep(50);
            }

            using var close = Process.Start("kill", ["-TERM", $"{game.Id}"]);
            close.WaitForExit();
        });
    }

    internal static string Read(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(file).ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// Puts in the folder what a server killed after a commit leaves: the save, its journal and index, the key, and its lock.
    /// </summary>
    internal static void LeaveAnUncleanStop(string folder)
    {
        using var running = new TempFolder();
        using var server = Server.GameServer.Start(LocalServer.Options(running.Path, debug: false));
        server.EditUser("player", c => c.Role.coin = 5);
        foreach (var name in (string[])["save.db", "save.db-wal", "save.db-shm", "host.key"])
        {
            File.Copy(running[name], Path.Combine(folder, name));
        }

        File.Create(Path.Combine(folder, "server.lock")).Dispose();
        Assert.True(new FileInfo(Path.Combine(folder, "save.db-wal")).Length > 0);
    }

    /// <summary>Runs the real executable, which must give up with one line; a game's window must show it until it is closed.</summary>
    private static string Refusal(Action<ProcessStartInfo> change, params string[] arguments) =>
        Refusal(change, arguments, whileRunning: arguments is ["serve", ..] || !CanCloseWindows ? null : game => CloseOnceShown(game));

    /// <summary>
    /// Waits for the game's window, which must stay until the player closes it, and closes it as a desktop does; gives where the
    /// window's picture was saved, or null where the game ended first, as one does that opens no window.
    /// </summary>
    internal static string? CloseOnceShown(Process game, string? screenshot = null)
    {
        string[] windows = [];
        for (var end = DateTime.UtcNow + Patience; windows.Length == 0 && !game.HasExited; Thread.Sleep(50))
        {
            Assert.True(DateTime.UtcNow < end, "The game's window never opened.");
            windows = Tool("/usr/bin/xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}");
        }

        if (windows.Length == 0)
        {
            return null;
        }

        var picture = screenshot is null ? null : Repository.PathOf($"artifacts/screens/{screenshot}.png");
        if (picture is not null)
        {
            // Only for the picture, which is taken once the window has had time to draw.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
            Tool("/usr/bin/import", "-window", windows[0], picture);
        }

        Assert.False(game.HasExited, "The game ended before the player closed its window.");

        Tool("kill", "-TERM", $"{game.Id}");
        return picture;
    }

    private static bool IsOpen(Process game) =>
        Tool("/usr/bin/xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}").Length > 0;

    internal static string[] Tool(string name, params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Runs the real executable, which must give up with one line.</summary>
    internal static string Refusal(Action<ProcessStartInfo> change, string[] arguments, Action<Process>? whileRunning)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start =
            new ProcessStartInfo(dotnet, [typeof(Client).Assembly.Location, .. arguments]) { RedirectStandardError = true };
        change(start);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"It went on running: {string.Join(' ', arguments)}");
        }

        Assert.Equal(CommandLine.CannotStart, process.ExitCode);
        return Assert.Single(errors.Result.Trim().Split('\n'));
    }

    private sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute() => Skip = GameWindow.Obstacle;
    }

    private sealed class FullDeviceFactAttribute : FactAttribute
    {
        public FullDeviceFactAttribute() => Skip = File.Exists("/dev/full") ? null : "Only Linux has a device that is always full.";
    }

    /// <summary>A process that is ended with the test, whatever it is doing then.</summary>
    private sealed class Owned(Process process) : IDisposable
    {
        public Process Process => process;

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
