/*
 * Runs due timers once per Updated, ordered by due time and then id. Callbacks may add, stop or
 * clear timers during that pass, so StopTimer and Clear also adjust the shared cursor. Deferred
 * timers wait in a second list, which is moved into the first after the pass.
 */
namespace Common;

/// <summary>Delayed, repeating and next-frame calls on game time, in milliseconds. Owners stop their timers by id.</summary>
public sealed class TimerScheduler : SingletonPersistent<TimerScheduler>
{
    private readonly List<TimerData> timerList = [];
    private readonly List<TimerData> deferredTimers = [];
    private int nextTimerId = 1;

    /// <summary>The position of the running pass in <see cref="timerList"/>, which a callback may shorten.</summary>
    private int cursor;

    /// <summary>What a timer calls.</summary>
    public delegate void Callback();

    private static int Now => GetKeyTime(Clock.PreciseTime);

    /// <param name="deferred">Starts counting only at the end of the next pass.</param>
    /// <returns>The timer's id, which is above 0 and never used again.</returns>
    public int DelayCall(int timeMilliSeconds, Callback callback, bool deferred = false) =>
        AddTimer(new TimerData(callback, timeMilliSeconds, false, nextTimerId++), deferred);

    public int RepeatCall(int timeMilliSeconds, Callback callback, bool deferred = false) =>
        AddTimer(new TimerData(callback, timeMilliSeconds, true, nextTimerId++), deferred);

    /// <summary>
    /// Needs the deferral: a plain delay of 0 added by a callback would join the end of the running
    /// list and fire in the same pass.
    /// </summary>
    public int CallInNextFrame(Callback callback) => DelayCall(0, callback, true);

    public void StopTimer(int timerId)
    {
        if (GetActiveTimerIndex(timerId) is >= 0 and var active)
        {
            timerList.RemoveAt(active);
            // Later timers have moved down by one. With the cursor at 2, removing index 1 brings
            // the timer at 3 to 2; the cursor drops to 1 and the loop's increment lands on 2, so
            // none is skipped.
            cursor -= active <= cursor ? 1 : 0;
        }
        else if (GetTimerDeferredIndex(timerId) is >= 0 and var deferred)
        {
            deferredTimers.RemoveAt(deferred);
        }
    }

    public bool IsTimerActive(int timerId) => GetActiveTimerIndex(timerId) >= 0 || GetTimerDeferredIndex(timerId) >= 0;

    public void Clear()
    {
        timerList.Clear();
        deferredTimers.Clear();
        // Ends a running pass: the loop's increment then gives int.MaxValue, whereas starting from
        // int.MaxValue would wrap to a negative index.
        cursor = int.MaxValue - 1;
    }

    protected override void Updated()
    {
        timerList.Sort(static (a, b) => (a.KeyTime, a.Id).CompareTo((b.KeyTime, b.Id)));
        for (cursor = 0; cursor < timerList.Count; cursor++)
        {
            if (HasKeyTimePassed(timerList[cursor].KeyTime))
            {
                Run(timerList[cursor]);
            }
        }

        timerList.RemoveAll(static timer => timer.IsSpent);
        foreach (var timer in deferredTimers)
        {
            AddTimer(timer, false);
        }

        deferredTimers.Clear();
    }

    protected override void OnClear()
    {
        base.OnClear();
        Clear();
    }

    private static int GetKeyTime(double seconds) => (int)(seconds * 1000);

    private static bool HasKeyTimePassed(int key) => Now >= key;

    /// <summary>
    /// Counts from now, not from the missed due time: a 100 ms repeat due at 1000 but run at 1016
    /// is next due at 1116.
    /// </summary>
    private static void ResetKeyTime(TimerData timer) => timer.KeyTime = Now + timer.DurationMS;

    private static void Run(TimerData timer)
    {
        try
        {
            timer.Callback();
        }
        catch (Exception error)
        {
            LogUtil.LogError(string.Format("TimerScheduler Callback Execute Failure : {0}", error));
        }

        // Also reached when the callback threw. A spent timer stays listed, and so active, until
        // the pass ends.
        timer.IsSpent = !timer.Loop;
        ResetKeyTime(timer);
    }

    private int AddTimer(TimerData timer, bool deferred)
    {
        ResetKeyTime(timer);
        (deferred ? deferredTimers : timerList).Add(timer);
        return timer.Id;
    }

    private int GetActiveTimerIndex(int id) => timerList.FindIndex(timer => timer.Id == id);

    private int GetTimerDeferredIndex(int id) => deferredTimers.FindIndex(timer => timer.Id == id);

    private sealed record TimerData(Callback Callback, int DurationMS, bool Loop, int Id)
    {
        public int KeyTime { get; set; }

        public bool IsSpent { get; set; }
    }
}
