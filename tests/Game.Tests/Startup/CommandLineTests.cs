using System.Diagnostics;
using Desktop;

namespace Game.Tests;

public class CommandLineTests
{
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
}
