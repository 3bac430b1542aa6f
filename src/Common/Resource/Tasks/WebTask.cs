namespace Common;

/// <summary>An HTTP GET that is given up when its progress stands still for too long, and is then tried once more.</summary>
public abstract class WebTask(AsyncTaskType type, string url, Action<float>? onProgress) : AsyncTask(type)
{
    private const float MinimalChange = 1e-6f;

    private bool isTimeout;
    private float lastProgress;
    private int retryCount;

    /// <summary>The real time at which the progress last moved.</summary>
    private double dt;

    public string Url { get; } = url;

    /// <summary>The real seconds for which the progress may stand still.</summary>
    protected virtual float StallLimit => 10;

    protected virtual int Retries => 1;

    /// <summary>The latest request; one that has not been sent until the task starts.</summary>
    protected HttpCall www { get; private set; } = new(url);

    public void AddProgressCallback(Action<float>? callback) => onProgress += callback;

    public override void StartTask()
    {
        www = new HttpCall(Url).Start();
        (dt, lastProgress, isTimeout) = (Clock.RealTime, 0, false);
    }

    public override void Progress()
    {
        onProgress?.Invoke(www.Progress);
        CheckTimeout();
    }

    public override bool IsDone()
    {
        if (www.Succeeded || !(www.IsDone || isTimeout))
        {
            return www.Succeeded;
        }

        Stop();
        if (retryCount >= Retries)
        {
            return true;
        }

        Retry();
        return false;
    }

    public override void Stop() => www.Abort();

    private void Retry()
    {
        retryCount++;
        StartTask();
    }

    private void CheckTimeout()
    {
        if (www.Progress is var progress && HasMoved(progress, lastProgress))
        {
            (lastProgress, dt) = (progress, Clock.RealTime);
        }
        else if (Clock.RealTime - dt > StallLimit)
        {
            isTimeout = true;
        }
    }

    // A change below a millionth of the larger value is rounding, not progress.
    private static bool HasMoved(float progress, float last) =>
        MathF.Abs(progress - last) >= MinimalChange * MathF.Max(MathF.Abs(progress), MathF.Abs(last)) && progress != last;
}
