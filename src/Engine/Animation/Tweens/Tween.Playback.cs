namespace Engine;

// A tween can be shown at any time, forwards or backwards, which is how a sequence plays its steps.
public abstract partial class Tween
{
    private double elapsed;
    private double? shownTime;
    private int lap;

    /// <summary>A sequence plays it, not the service.</summary>
    internal bool IsStep { get; set; }

    private bool HasLostTarget => Target is SceneObject { IsDestroyed: true };

    internal virtual bool IsOn(object target) => Target == target || (Target is Component part && part.Node == target);

    internal void Step() => RunTo(elapsed + (isUnscaled ? Clock.UnscaledDelta : Clock.Delta));

    /// <summary>Shows the tween as a step of a sequence, which may come by it many times.</summary>
    internal void ShowStep(double time)
    {
        bool hadEnded = shownTime >= Duration;
        if (IsRunning && !HasLostTarget && Seek(time) && !hadEnded)
        {
            completed?.Invoke();
        }
    }

    /// <summary>Takes the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Shows that share of one lap. It leaves 0 to 1 where the ease overshoots.</summary>
    private protected abstract void Show(float progress);

    /// <summary>Makes ready to play the lap again from its start.</summary>
    private protected virtual void Rewind() { }

    private void RunTo(double time)
    {
        bool hasEnded = false;
        bool hasFailed = true;
        try
        {
            hasEnded = !HasLostTarget && Seek(elapsed = time);
            hasFailed = HasLostTarget && !hasEnded;
        }
        finally
        {
            // A tween whose setter throws would otherwise throw again in every frame.
            if (hasEnded || hasFailed)
            {
                End(hasEnded);
            }
        }
    }

    /// <summary>True when that time is at or past the end.</summary>
    private bool Seek(double time)
    {
        bool hasEnded = time + Cues.Slack >= Duration;
        time = hasEnded ? Duration : time < delay ? -1 : time;
        if (time == shownTime || (time < 0 && shownTime is null))
        {
            return hasEnded;
        }

        if (shownTime is null)
        {
            Begin();
        }

        shownTime = time;
        double laps = hasEnded ? loops : time < 0 ? 0 : (time - delay) / LapLength;
        PassLaps(LapLength > 0 ? (int)Math.Min(laps, loops - 1) : lap);
        ShowInLap((float)Math.Min(laps - lap, 1));
        updated?.Invoke();
        return hasEnded;
    }

    private void PassLaps(int reached)
    {
        for (; lap < reached; lap++)
        {
            ShowInLap(1);
            if (!goesBack)
            {
                Rewind();
            }
        }

        lap = reached;
    }

    private void ShowInLap(float share)
    {
        share = goesBack && lap % 2 == 1 ? 1 - share : share;
        Show(curve?.At(share) ?? ease.At(share));
    }
}
