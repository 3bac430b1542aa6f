/*
 * Drives the launcher from a cold start to the world and checks what the player, the host platform
 * and the game server see on the way. Each test launches or boots its own game through GameDriver,
 * sets host answers or server refusals before the step that needs them, then steps the game and
 * reads labels, requests and static state such as Net.URL. Loading and login run side by side, so
 * several tests hold one of them back to look at the other. The button list test needs no game and
 * works on a bare Stage.
 */
namespace Game.Tests;

public class LauncherTests
{
    private const string LoginFailed = "登陆失败，请刷新重试....";

    [Fact]
    public void AColdStartGoesStepByStepIntoTheWorld()
    {
        using var game = GameDriver.Launch();
        List<string> texts = [], scenes = [];
        Scenes.Loaded += scene => scenes.Add(scene.Name);
        var launcher = game.Find<Launcher>();
        // A text may be replaced between two steps, so the label is read on each host message as
        // well as in the polling below.
        game.Host.Received += _ => texts.Add(launcher.progressLabel.Text);
        game.WaitsForNetwork = false;
        game.Step(2);
        game.HoldUntil(() =>
        {
            texts.Add(launcher.progressLabel.Text);
            // The launcher is destroyed once its scene gives way to the battlefield, which ends
            // the watch.
            return launcher.IsDestroyed;
        });

        game.WaitsForNetwork = true;
        game.Run(1);
        string[] expected =
            ["初始化sdk中....", "SDK登陆中........", "初始化网络中....", "登陆中....", "登陆完成....", "加载中...."];
        // Distinct keeps the first sighting of each text in order, so this checks the sequence
        // however many steps a text stayed up.
        Assert.Equal(expected, texts.Distinct());
        Assert.Equal(["Startup", "BattleField"], scenes);
        Assert.Equal(
            """{"action":"game-init","extra":{"plixVersion":"1.9.8","hideProtocolView":false}}""", game.HostRequests[0].Json);
        Assert.Equal((101, game.SavedRole.uKey), (game.Role.levelInfo.curLevel, game.Role.uKey));
        Assert.Contains(DataManager.Instance.CurWeaponBag().hole.Values, game.Role.weapons.ContainsKey);

        var timings = Assert.Single(game.Events("c_loading_data"));
        Assert.Equal((1, 0), (timings.GetProperty("launchCount").GetInt32(), timings.GetProperty("clean_time").GetSingle()));
        // The token, the signature and the account's user name must appear in no log entry,
        // whatever its kind.
        string[] secrets = [Net.token, VeltraSdk.RequestData!.sign!, game.Host.Account.User];
        Assert.DoesNotContain(game.Logged, entry => secrets.Any(entry.ToString().Contains));
    }

    [Fact]
    public void TheBarIsHalfTheLoadersAndHalfTheLogins()
    {
        using var game = GameDriver.Launch();
        // The request is taken and left unanswered, so the login stalls while the loader runs to
        // its end.
        game.Host.Actions["get-check-switchs"] = _ => { };
        game.Expect("资源加载完成....");
        game.Run(1);
        // By the split in the test's name, the finished loader gives 0.5, and the login, stalled
        // part of the way, gives the other 0.3.
        Assert.Equal(0.8f, game.Find<Launcher>().progressBar.Value, 4);
        Assert.Equal((30, 1f / 30), (Clock.FrameRate, Clock.FixedStep));
        game.Screenshot("startup");
    }

    [Fact]
    public void ThePlayerStaysTheSameForADataFolder()
    {
        // One value is set at boot and one in the running game, so both ways of changing the role
        // have to survive the restart.
        using var game = GameDriver.Boot(role => role.coin = 4321);
        game.EditRole(role => role.diamond = 77);
        Assert.Equal((4321, 77), (game.Role.coin, game.Role.diamond));
        game.Restart(after: TimeSpan.FromHours(1));
        Assert.Equal((4321, 77, 1), (game.Role.coin, game.Role.diamond, Launcher.launchCount));
    }

    [Fact]
    public void EnteringAgainCleansUpAndSkipsTheInitialisation()
    {
        using var game = GameDriver.Boot();
        // The counter is shared by a repeating timer and a listener, both registered before the
        // second entry. It stays 0 only if entering again drops both.
        var (oldRole, oldRoot, heard) = (game.Role, UIRoot.Instance, 0);
        TimerScheduler.Instance.RepeatCall(1000, () => heard++);
        EventDispatcher.Instance.AddListener(EventType.CrossDay, () => heard++);
        Scenes.Load("Startup");
        game.Step();
        game.RunIntoWorld();
        game.Run(2);
        // Dispatched by hand, so a listener that outlived the reload would be heard here.
        EventDispatcher.Instance.DispatchEvent(EventType.CrossDay);

        Assert.Equal(0, heard);
        // The role must be a new object with the old id: the same player, loaded afresh.
        Assert.True(oldRoot.IsDestroyed && game.Role != oldRole && game.Role.id == oldRole.id);
        // One request over two entries shows that the second skipped the host's initialisation,
        // while launchCount still rises to 2.
        Assert.Single(game.HostRequests, request => request.Action == "game-init");
        Assert.Equal([1, 2], game.Events("c_loading_data").Select(timings => timings.GetProperty("launchCount").GetInt32()));
    }

    [Fact]
    public void ARefusedLoginShowsTheServersTextAndStops()
    {
        using var game = GameDriver.Launch();
        game.Server.RefuseNext<Login_AuthUser>("服务器维护中，请稍后再来");
        game.Expect("服务器维护中，请稍后再来");
        game.Run(1);
        game.Screenshot("startup-refused");
        Assert.Contains("登陆失败", game.Texts());
        // The server's own text is up with a short heading. The launcher's longer line comes only
        // after the player confirms.
        Assert.False(game.Sees(LoginFailed));
        game.Tap("确定");
        game.Expect(LoginFailed);
        Assert.False(game.IsInWorld);
    }

    [Fact]
    public void WithoutAPlatformLoginTheServerIsNotAsked()
    {
        using var game = GameDriver.Launch();
        game.Host.Actions["user_login_show_dialog"] = request => request.Refuse();
        game.Expect("SDK登陆失败，请刷新重试........");
        Assert.Empty(game.Server.Requests);
    }

    [Fact]
    public void UnderReviewTheReviewServerIsUsed()
    {
        using var game = GameDriver.Launch(new GameSetup
        {
            Client = real => real with { ReviewServer = real.Server, Resources = real.Server, Server = "http://127.0.0.1:1" },
        });
        game.Host.Actions["get-check-switchs"] = request => request.Answer(new { sequence = 1, data = new[] { 1 } });
        game.RunIntoWorld();
        Assert.Equal(game.Server.Url, Net.URL);
    }

    [Fact]
    public void AConnectionThatEndsWhileTheLoaderRunsKeepsTheWorldShut()
    {
        using var site = new ResourceSite();
        // A null answer makes the site reply 503, so the loader stays stuck while the login
        // completes.
        site.Replace("version.txt", null);
        using var game = GameDriver.Launch(site.Setup);
        game.Expect("登陆完成....");
        game.Server.EndSessions("账号在别处登录");
        game.TakeErrors(game.Settle);
        // With nothing put in place of the files, the retry gets the real ones and the loader
        // finishes. The session lost meanwhile must still bar the world.
        site.Instead.Clear();
        game.Tap("重试");
        game.Expect("资源加载完成....");
        game.Run(1);
        Assert.True(game.Sees(LoginFailed) && !game.IsInWorld);
    }

    [Fact]
    public void TheAccountEntryLogsInToADebugServer()
    {
        using var game = GameDriver.Launch(new GameSetup { Debug = true });
        // Without this answer the start halts at the network step, which lets the test point Net
        // at its own server and open the account entry itself.
        game.Host.Actions["get-check-switchs"] = _ => { };
        game.Expect("初始化网络中....");
        Net.Init(game.Server.Url);
        var launcher = game.Find<Launcher>();
        launcher.ShowStartButton("  ");
        game.Tap(launcher.enterBtn);
        game.Tap(launcher.accountInput);
        // The quote and the backslash both need escaping in JSON, so a name pasted unescaped into
        // a message would arrive changed or break it.
        game.Type("co\"ok\\");
        game.Screenshot("startup-account");
        game.Tap(launcher.enterBtn);
        game.RunIntoWorld();
        // The server's key carries the debug_ prefix, while the remembered account is the name
        // just as typed.
        Assert.Equal(("debug_co\"ok\\", "co\"ok\\"), (game.Role.uKey, LocalPrefsTool.GetString("account")));
    }

    [Fact]
    public void TheButtonListIsReplacedWhole()
    {
        using var stage = new Stage();
        var seed = new Node("Seed") { Active = false }.Add<Button>();
        new Node("Caption", seed.Node).Add<Label>();
        var list = new Node("List").Add<TestButtons>(buttons => buttons.btnSeed = seed);
        var clicks = "";
        list.SetData([new("old", () => clicks += "old")]);
        // Two entries share a caption but not an action, so a list that matched buttons by caption
        // would lose one. A button left from the first call would add "old" to the clicks.
        list.SetData([new("same", () => clicks += "1"), new("same", () => clicks += "2")]);
        stage.Step();
        list.Node.GetAllInChildren<Button>().ForEach(button => button.Click());
        Assert.Equal("12", clicks);
        Assert.Equal(["same", "same"], list.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
