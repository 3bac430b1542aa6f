using Veltra.K9v;

namespace Common;

// Tells the server when its clock passes midnight in the device's time zone.
public static partial class Net
{
    private const int DayCheckPeriodMs = 5000;

    /// <summary>A moment of the day that the server knows us to be in; 0 until the first check.</summary>
    public static long lastServerTime;

    public static void RegisterGlobalTimer() => TimerScheduler.Instance.RepeatCall(DayCheckPeriodMs, CheckDay);

    private static void CheckDay()
    {
        var now = TimeUtil.ServerTime;
        if (lastServerTime == 0)
        {
            lastServerTime = now;
        }
        else if (!Util.IsSameDay(lastServerTime, now))
        {
            CrossDay().Forget();
        }
    }

    private static async Task CrossDay()
    {
        var reply = await RoleService.CrossDay(new Role_CrossDay());
        if (reply.code != 0)
        {
            LogUtil.LogError("跨天失败, " + reply.error);
            return;
        }

        lastServerTime = TimeUtil.ServerTime;
        EventDispatcher.Instance.DispatchEvent(EventType.CrossDay);
    }
}
