namespace Server;

/// <summary>The count of the work under way that a stop waits for before it closes the save.</summary>
internal sealed class WorkUnderWay
{
    /// <summary>Guards <see cref="count"/>, and is pulsed when the last work under way is over.</summary>
    private readonly object quiet = new();

    private int count;

    /// <summary>Whether a stop waits for work under way.</summary>
    public bool IsWaitedFor { get; private set; }

    public void Begin()
    {
        lock (quiet)
        {
            count++;
        }
    }

    public void End()
    {
        lock (quiet)
        {
            if (--count == 0)
            {
                Monitor.PulseAll(quiet);
            }
        }
    }

    /// <summary>Returns once no work is under way.</summary>
    public void WaitUntilNone()
    {
        lock (quiet)
        {
            while (count > 0)
            {
                IsWaitedFor = true;
                Monitor.Wait(quiet);
            }
        }
    }
}
