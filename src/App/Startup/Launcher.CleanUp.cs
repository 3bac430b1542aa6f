/*
 * Tears down the managers, tasks, pools, timers and UI root in a fixed order, and times the work.
 */
namespace App;

public sealed partial class Launcher
{
    /// <summary>Releases what the last visit to the world left behind. The login data and the timings stay.</summary>
    public static void CleanUp()
    {
        var start = ProcessTime.Now;
        AdManager.Instance.Release();
        ConfigManager.Instance.Release();
        DataManager.Instance.Release();
        EventDispatcher.Instance.Release();
        GlobalLogException.Instance.Release();
        RedDotManager.Instance.Release();
        ResourceManager.Instance.Release();
        UIManager.Instance.Release();
        AsyncTaskManager.Instance.StopAllTasks(AsyncTaskType.None);
        PoolManager.Instance.Clear();
        // The sound manager, like the UI root below, may not exist at this point, so it is
        // released only if it does.
        if (SoundManager.CheckNotNull())
        {
            SoundManager.Instance.Release();
        }

        TimerScheduler.Instance.Clear();
        if (UIRoot.CheckNotNull())
        {
            UIRoot.Instance.Node.Destroy();
        }

        Assets.UnloadUnused();
        // Bundles go last, after the managers, pools and UI root have been let go.
        BundleManager.Instance.Release();

        // Splits the timing, so that CleanTime leaves out the garbage collection, which
        // CleanGCTime measures alone.
        var released = ProcessTime.Now;
        GC.Collect();
        Global.CleanTime = released - start;
        Global.CleanGCTime = ProcessTime.Now - released;
    }
}
