/*
 * Adds a frame-rate line, a panel of debug buttons and a generator of unique ids to the HUD.
 * InitDebugPanel runs once when the HUD is created, and UpdateFrameRate runs every frame whether
 * or not the debug node is shown. The id generator is static and keeps its own state under a lock,
 * apart from the HUD instance.
 */
using Veltra.K9v;

namespace Zelmir;

// The frame-rate line and the buttons that the debug switch adds.
public sealed partial class MainUIZelmir
{
    public required Label FPSText;
    public required Node debugNode;
    public required UIDebugButtonPanel debugPanel;

    private const int FramesAveraged = 60;
    private const int SlowFrameRate = 30;
    private const int FastFrameRate = 50;
    private const int LastDebugWeapon = 11300;
    private const int DebugQualities = 5;
    private const int SequenceBits = 16;

    private static readonly Lock _lock = new();
    private static long _lastTimestamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    private static int _sequence;

    private readonly Queue<float> recentFrameCostTimeList = [];
    private double lastUpdateTime = Clock.RealTime;

    /// <summary>The time in milliseconds, followed by a number that counts the calls within that millisecond.</summary>
    public static long GenerateUniqueId()
    {
        // The timestamp and the counter must change together, or two threads could build the same
        // id.
        lock (_lock)
        {
            var now = Clock.UtcNow.ToUnixTimeMilliseconds();
            (_sequence, _lastTimestamp) = (now == _lastTimestamp ? _sequence + 1 : 0, now);
            // The counter fills the low 16 bits below the time. At millisecond 1000, counter 2
            // gives 1000 * 65536 + 2 = 65536002.
            return (now << SequenceBits) | (uint)_sequence;
        }
    }

    public async Task ServiceGM(string tex) => await GameService.Gm(new Game_Gm { str = tex });

    private static void SwitchFrameRate()
    {
        // The midpoint is 40, so a rate of 40 or more becomes 30 and a lower one becomes 50. The
        // fixed step follows, at 1/30 or 1/50.
        Clock.FrameRate = Clock.FrameRate >= (SlowFrameRate + FastFrameRate) / 2 ? SlowFrameRate : FastFrameRate;
        Clock.FixedStep = 1f / Clock.FrameRate;
    }

    private static void TestAd() => AdManager.Instance.ShowAd(
        () => UIManager.Instance.ShowTips("广告播放成功"),
        () => UIManager.Instance.ShowTips("广告播放失败"),
        "test",
        "");

    private void InitDebugPanel()
    {
        debugNode.Active = Global.ShowDebug;
        if (!Global.ShowDebug)
        {
            return;
        }

        debugPanel.AddDebugButton("切换帧率", SwitchFrameRate);
        // Clearing the global switch also disables the console key that GmManager checks.
        debugPanel.AddDebugButton("隐藏Debug按钮", () => debugNode.Active = Global.ShowDebug = false);
        debugPanel.AddDebugButton("测试广告", TestAd);
        debugPanel.AddDebugButton("测试重载", () => BendingWorldManager.Instance.OrNull()?.RestartGame());
        debugPanel.AddDebugButton("GM", GmManager.ShowConsole);
        debugPanel.AddDebugButton("添加所有武器", AddAllWeapons);
    }

    private void AddAllWeapons()
    {
        foreach (var weapon in Configs.Weapon.list.Where(weapon => weapon.id <= LastDebugWeapon))
        {
            // Each weapon is a request of its own, started without waiting for the one before.
            ServiceGM($"addWeapon {weapon.id} {Rng.Range(0, DebugQualities)}").Forget();
        }
    }

    private void UpdateFrameRate()
    {
        var frameDeltaTime = (float)(Clock.RealTime - lastUpdateTime);
        lastUpdateTime = Clock.RealTime;
        recentFrameCostTimeList.Enqueue(frameDeltaTime);
        // Nothing is shown until the 61st frame; from then on the oldest time is dropped and 60
        // remain. If they add up to 2 seconds, the line reads 30.00.
        if (recentFrameCostTimeList.Count <= FramesAveraged)
        {
            return;
        }

        recentFrameCostTimeList.Dequeue();
        // The times are collected even while the label is hidden, so the average is current when
        // it appears.
        if (FPSText.Node.ActiveInTree)
        {
            var now = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(TimeUtil.ServerTime), Clock.TimeZone);
            FPSText.Text = $"FPS:{FramesAveraged / recentFrameCostTimeList.Sum():.00}\n{now:HH:mm:ss}";
        }
    }
}
