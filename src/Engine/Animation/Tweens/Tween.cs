using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, takes its start value when its delay is over, and ends with its
/// target. Awaiting it gives true when it has run to its end and false when it was stopped.
/// </summary>
public abstract partial class Tween
{
    /// <summary>A loop count without end.</summary>
    public const int Forever = int.MaxValue;

    private Ease ease;
    private Curve? curve;
    private float delay;
    private int loops = 1;
    private bool goesBack;
    private bool isUnscaled;
    private Action? updated;
    private Action? completed;
    private TaskCompletionSource<bool>? outcome;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        (Target, LapLength, this.ease) = (target, Math.Max(seconds, 0), ease);
        GameLoop.Service<TweenService>().Add(this);
    }

    /// <summary>
    /// What <see cref="Tweens.Stop"/> finds it by. A node or component takes the tween with it when it is destroyed.
    /// </summary>
    public object? Target { get; private protected set; }

    public bool IsRunning { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds from start to end, with the delay and every loop.</summary>
    public double Duration => delay + ((double)LapLength * loops);

    private protected float LapLength { get; set; }

    public Tween Eased(Ease by)
    {
        ease = by;
        return this;
    }

    /// <summary>Follows a curve from time 0 to 1 instead of an ease.</summary>
    public Tween Eased(Curve by)
    {
        curve = by;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays that many times in all. With <paramref name="backAndForth"/> every second time runs backwards.</summary>
    public Tween Loop(int times = Forever, bool backAndForth = false)
    {
        (loops, goesBack) = (Math.Max(times, 1), backAndForth);
        return this;
    }

    /// <summary>Plays by real time, also while the game is slowed or paused.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        updated += callback;
        return this;
    }

    /// <summary>Calls back at the end; not when the tween is stopped.</summary>
    public Tween Then(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Ends it where it is.</summary>
    public void Stop() => End(isComplete: false);

    /// <summary>Jumps to the end and calls back. An endless tween is only stopped.</summary>
    public void Finish()
    {
        if (IsRunning && loops != Forever)
        {
            RunTo(Duration);
        }

        Stop();
    }

    public TaskAwaiter<bool> GetAwaiter() =>
        (IsRunning ? (outcome ??= new()).Task : Task.FromResult(IsComplete)).GetAwaiter();

    private void End(bool isComplete)
    {
        if (IsRunning)
        {
            (IsRunning, IsComplete) = (false, isComplete);
            if (isComplete && completed is not null)
            {
                Log.Guard(completed);
            }

            outcome?.SetResult(isComplete);
        }
    }
}
