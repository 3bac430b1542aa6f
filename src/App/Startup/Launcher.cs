/*
 * Runs the start-up scene as two parallel tracks: a GameLoader working by itself, and a login
 * chain that Started sets off through Init. Init goes through the platform SDK, picks the server
 * address and hands over to LogIn, which sets completed when the server accepts. Updated polls
 * both tracks each frame, blends their progress into one bar, and calls StarGame once both are
 * complete. The tracks meet only in fields such as launchProgress, completed and started, so a
 * failed step leaves its message on the label and the world is not loaded.
 */
namespace App;

/// <summary>Leads from the first frame to the world: the platform login, the game server's login and the progress bar.</summary>
public sealed partial class Launcher : Component
{
    public const string SceneName = "Startup";
    public const string WorldSceneName = "BattleField";

    private const string LoginFailedText = "登陆失败，请刷新重试....";
    private const float FirstWait = 0.01f;
    private const float LoaderShare = 0.5f;

    /// <summary>How often this process has entered the scene.</summary>
    public static int launchCount;

    public required GameLoader gameLoader;
    public EnvType eEnvType = EnvType.TEST;
    public required Node nodeDouyin;
    public required Node nodeWechat;
    public required Node nodeNative;
    public required Slider progressBar;
    public required Label progressLabel;

    /// <summary>
    /// Set once by StarGame. From then on Updated does nothing and OnDisconnected leaves the label
    /// and completed alone.
    /// </summary>
    private bool started;
    private float beginTime;

    public float launchProgress { get; private set; }

    /// <summary>The game server's login has succeeded, and the connection has not ended since.</summary>
    public bool completed { get; private set; }

    public void SetProgress(float progress) => progressBar.Value = progress;

    public string GetUrl() => Global.ServerURL;

    protected override void Created()
    {
        // The first entry raises the count to 1 and skips the clean-up; the second raises it to 2
        // and runs it. Init relies on the same count, so it must be raised before Started runs.
        if (++launchCount > 1)
        {
            CleanUp();
        }
    }

    protected override void Started()
    {
        beginTime = ProcessTime.Now;
        PrepareAccountEntry();
        (nodeDouyin.Active, nodeWechat.Active, nodeNative.Active) = (false, false, true);
        // Listening begins before Init, so that a disconnection during the login is noticed too.
        EventDispatcher.Instance.AddListener<int, string>(EventType.OnDisconnected, OnDisconnected);
        Init().Forget();
    }

    protected override void Updated()
    {
        if (started)
        {
            return;
        }

        // Each track fills half of the bar: with progressPercent at 1 and launchProgress at 0.6 it
        // stands at 0.5 + 0.3 = 0.8.
        SetProgress(gameLoader.progressPercent * LoaderShare + launchProgress * (1 - LoaderShare));
        if (gameLoader.completed && completed)
        {
            StarGame();
        }
    }

    protected override void Destroyed() =>
        EventDispatcher.Instance.RemoveListener<int, string>(EventType.OnDisconnected, OnDisconnected);

    private async Task Init()
    {
        launchProgress = 0;
        await Wait.Seconds(FirstWait);
        Show("初始化sdk中....", 0.2f);
        var start = ProcessTime.Now;
        // The SDK is initialised once per process. Later entries skip this and report the
        // SDKInitTime of the first.
        if (launchCount == 1)
        {
            await VeltraSdk.InitVeltraSdk();
            Global.SDKInitTime = ProcessTime.Now - start;
        }

        // Nothing covers a window, so the safe area is the whole display.
        Global.safeAreaPy = 0;
        Show("SDK登陆中........", 0.4f);
        start = ProcessTime.Now;
        await VeltraSdk.VeltraLogin();
        Global.SDKLoginTime = ProcessTime.Now - start;
        // VeltraLogin does not throw, so failure shows only here. The data is null only if no weak
        // login has succeeded in this process; after an earlier success its credentials are used
        // again.
        if (VeltraSdk.RequestData is not { } loginData)
        {
            Show("SDK登陆失败，请刷新重试........", 0.6f);
            return;
        }

        Show("初始化网络中....", 0.6f);
        Net.URL = await VeltraSdk.CheckIsInAudit() ? Global.AuditServerURL : GetUrl();
        StartGameWithVeltraLogin(loginData).Forget();
    }

    private Task StartGameWithVeltraLogin(RequestData loginData) => LogIn(() => Net.ConnectToLoginWithVeltraLogin(loginData));

    /// <summary>
    /// Taking the connection as a delegate lets the clock start before the attempt does, so
    /// NetLoginTime covers the whole of it.
    /// </summary>
    private async Task LogIn(Func<Task<bool>> connect)
    {
        GlobalLogException.Instance.Init();
        Show("登陆中....", 0.8f);
        var start = ProcessTime.Now;
        var success = await connect();
        Global.NetLoginTime = ProcessTime.Now - start;
        if (!success)
        {
            progressLabel.Text = LoginFailedText;
            return;
        }

        completed = true;
        Global.LaunchTime = ProcessTime.Now - beginTime;
        Show("登陆完成....", 1);
    }

    // The world, which would lead back here, is not listening yet.
    private void OnDisconnected(int code, string error)
    {
        if (!started)
        {
            // Updated reads this flag, so clearing it keeps the world from loading over an ended
            // connection while the loader is still busy.
            completed = false;
            progressLabel.Text = LoginFailedText;
        }
    }

    private void StarGame()
    {
        // Must precede the event, which reports it. LaunchTime stops at the login, whereas this
        // also includes any further wait for the loader.
        Global.StartTime = ProcessTime.Now - beginTime;
        TGAManager.Instance.EventTrack("c_loading_data", new()
        {
            ["launchCount"] = launchCount,
            ["launch_time"] = Global.LaunchTime,
            ["sdk_init_time"] = Global.SDKInitTime,
            ["sdk_login_time"] = Global.SDKLoginTime,
            ["net_login_time"] = Global.NetLoginTime,
            ["loader_time"] = Global.LoaderTime,
            ["decode_config_time"] = Global.DecodeConfigTime,
            ["start_time"] = Global.StartTime,
            ["clean_time"] = Global.CleanTime,
            ["clean_gc_time"] = Global.CleanGCTime,
        });
        started = true;
        SetProgress(1);
        progressLabel.Text = "加载中....";
        Scenes.Load(WorldSceneName);
    }

    private void Show(string status, float progress) => (progressLabel.Text, launchProgress) = (status, progress);
}
