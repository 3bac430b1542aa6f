namespace Engine;

/// <summary>An iterator that the loop steps from one <see cref="Wait"/> to the next, and that can be stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> nested = new();
    private readonly Action advance;

    internal Routine(IEnumerable<Wait> steps)
    {
        nested.Push(steps.GetEnumerator());
        advance = Advance;
    }

    public bool IsRunning => nested.Count > 0;

    /// <summary>Starts a routine that belongs to no component.</summary>
    public static Routine Start(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        routine.Advance();
        return routine;
    }

    /// <summary>No further step runs. A routine may stop itself.</summary>
    public void Stop() => nested.Clear();

    internal void Advance()
    {
        try
        {
            if (NextWait() is { } wait)
            {
                // A stopped routine's condition may read what has been destroyed since.
                (wait.Condition is { } condition ? WhileRunning(condition) : wait).Then(advance);
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private Wait WhileRunning(Func<bool> condition) => Wait.Until(() => !IsRunning || condition());

    private Wait? NextWait()
    {
        while (nested.TryPeek(out IEnumerator<Wait>? steps))
        {
            bool yielded = steps.MoveNext();
            if (!IsRunning)
            {
                break;
            }

            if (!yielded)
            {
                nested.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                nested.Push(inner.GetEnumerator());
            }
            else
            {
                return steps.Current;
            }
        }

        return null;
    }
}
