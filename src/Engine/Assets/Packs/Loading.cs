namespace Engine;

/// <summary>A load that is carried out in the next frame, or as soon as its result is asked for.</summary>
public sealed class Loading<T> where T : class
{
    private Func<T?>? work;
    private T? result;

    internal Loading(Func<T?> work)
    {
        this.work = work;
        Wait.Frame.Then(() =>
        {
            Finish();
            Completed?.Invoke(this);
        });
    }

    /// <summary>Raised in the next frame, also when the result was taken before.</summary>
    public event Action<Loading<T>>? Completed;

    public bool IsDone => work is null;

    /// <summary>Null when there was nothing to load, or after a failure, which is logged.</summary>
    public T? Result
    {
        get
        {
            Finish();
            return result;
        }
    }

    private void Finish()
    {
        if (work is { } load)
        {
            work = null;
            Log.Guard(() => result = load());
        }
    }
}
