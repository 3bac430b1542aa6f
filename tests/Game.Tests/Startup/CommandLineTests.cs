using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Desktop;

namespace Game.Tests;

public class CommandLineTests
{
    private const string Damaged = "something outside the game changed it or cut it short, or the disk damaged it";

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
        Assert.Equal(
            [new GameOptions("d") { Server = "http://a:1", Scene = "startup" }, new ServeOptions(DataFolder.Default, 81, true)],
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
        var said = $"The save {save} cannot be opened for writing: the disk or the file is read-only.";

        using (Unwritable.Make(save))
        {
            Assert.Equal(said, Refusal("serve", "--port", "0", "--data", data.Path));
            if (GameWindow.Obstacle is null)
            {
                Assert.Equal(said, Refusal("--data", data.Path));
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
        { "empty", "it is empty, or is not a regular file" },
        { "a folder", "it is a folder, not a file" },
        { "a pipe", "it is empty, or is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(SpoiledUserFiles))]
    public void AUserFileThatTheGameDidNotWriteStopsTheStartWithOneLineAndIsLeftAlone(string spoiled, string said)
    {
        if (spoiled == "a pipe" && OperatingSystem.IsWindows())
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
                Process.Start("mkfifo", [file]).WaitForExit();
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
            $"The user file {file} cannot be used, and every file was left as it is: {said}.",
            Refusal("--data", game.DataFolder));
        Assert.Equal(before, Contents(game.DataFolder));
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
        Directory.CreateDirectory(log);
        var before = Contents(data.Path);
        Assert.Equal($"The log {log} cannot be written: it is a folder, not a file.", Refusal("--data", data.Path));
        Assert.Equal(before, Contents(data.Path));

        // Only root makes a file immutable; any other user may still move aside a log that it may not write.
        Directory.Delete(log);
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
        var (port, key) = (FreePort(), RandomNumberGenerator.GetHexString(64));

        // The game's own host signs the logins with the key that the server is given, as when they are set up apart.
        Directory.CreateDirectory(data["game"]);
        File.WriteAllText(Path.Combine(data["game"], Server.HostKey.FileName), key);
        using var server = ServeOnFullDevice(port, data["serve"], key);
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

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Runs the real executable's server with its output and errors on /dev/full, until it listens.</summary>
    private static Owned ServeOnFullDevice(int port, string dataFolder, string key)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(
            "/bin/sh",
            ["-c", "exec \"$0\" \"$@\" >/dev/full 2>/dev/full", dotnet, typeof(Client).Assembly.Location,
                "serve", "--port", $"{port}", "--data", dataFolder])
        {
            Environment = { [Server.HostKey.Variable] = key },
        };
        var server = new Owned(Process.Start(start)!);
        for (var waited = Stopwatch.StartNew(); !Listens(port); Thread.Sleep(20))
        {
            Assert.False(server.Process.HasExited, "The server ended before it listened.");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The server never listened.");
        }

        return server;
    }

    private static bool Listens(int port)
    {
        try
        {
            using var probe = new TcpClient();
            probe.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
    /// <summary>Another hexadecimal digit in place of the one at that place.</summary>
    private static string Changed(string text, int at) => text[..at] + (text[at] == '0' ? '1' : '0') + text[(at + 1)..];

    /// <summary>What the folder holds, but for the lock that every start takes; an entry that is no regular file is not read.</summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Where(entry => Path.GetFileName(entry) != "client.lock")
            .ToDictionary(entry => entry, entry => new FileInfo(entry) is { Exists: true, Length: > 0 } found
                ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(found.FullName)))
                : File.GetAttributes(entry).ToString());

    private static string Refusal(params string[] arguments) => Refusal(_ => { }, arguments);

    /// <summary>Runs the real executable, which must give up with one line.</summary>
    private static string Refusal(Action<ProcessStartInfo> change, params string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start =
            new ProcessStartInfo(dotnet, [typeof(Client).Assembly.Location, .. arguments]) { RedirectStandardError = true };
        change(start);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(CommandLine.CannotStart, process.ExitCode);
        return Assert.Single(errors.Trim().Split('\n'));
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
