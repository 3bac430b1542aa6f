/*
 * Holds callbacks in one list per WaitPoint until their frame, times and condition all allow them
 * to run. The loop calls Resume at each point of the frame, which runs what is due and keeps the
 * rest in order.
 */
namespace Engine;

/// <summary>The points of a frame at which waits end.</summary>
internal enum WaitPoint
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>Everything that waits, resumed in the order in which it began to.</summary>
internal sealed class WaitList
{
    /// <summary>
    /// Indexed by the value of WaitPoint, so there must be a list for each member.
    /// </summary>
    private readonly List<Waiter>[] lists = [[], [], []];

    public void Add(WaitPoint point, Func<bool>? condition, double gameTime, double realTime, Action resume)
    {
        // Updates run before this point is resumed, so without the extra frame a wait begun in an
        // update would end in the same frame.
        int firstFrame = point == WaitPoint.Update ? Clock.Frame + 1 : 0;
        lists[(int)point].Add(new Waiter(firstFrame, gameTime, realTime, condition, resume));
    }

    public void Resume(WaitPoint point)
    {
        List<Waiter> list = lists[(int)point];
        // Callbacks may add waits while this runs. Those land beyond count and stay for the next
        // pass.
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Waiter waiter = list[i];
            if (!TryResume(waiter))
            {
                list[kept++] = waiter;
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private static bool TryResume(in Waiter waiter)
    {
        if (Clock.Frame < waiter.FirstFrame || Clock.PreciseTime < waiter.GameTime || Clock.RealTime < waiter.RealTime)
        {
            return false;
        }

        try
        {
            if (waiter.Condition?.Invoke() == false)
            {
                return false;
            }

            waiter.Resume();
        }
        catch (Exception exception)
        {
            // A condition or callback that throws ends its wait, so it is not tried again.
            Log.Exception(exception);
        }

        return true;
    }

    private readonly record struct Waiter(int FirstFrame, double GameTime, double RealTime, Func<bool>? Condition, Action Resume);
}
