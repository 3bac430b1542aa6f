namespace Engine;

/// <summary>Where a timeline player stands.</summary>
public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// Plays a scene: named tracks side by side, which code binds to nodes, and signals that call methods on its own node.
/// </summary>
public sealed class TimelinePlayer : Component, IAuthoredCheck
{
    public List<TimelineTrack> Tracks = [];

    /// <summary>Methods to call, as "3.5:OnPauseForChoose". One that pauses the player holds it exactly at that time.</summary>
    public Cues Signals;

    /// <summary>Seconds. When not given, up to the last key or signal.</summary>
    public float Length;

    /// <summary>Waits for <see cref="Play"/> instead of playing from its first frame.</summary>
    public bool Manual;

    private int nextSignal;

    /// <summary>Every signal, just before its method is called.</summary>
    public event Action<Cue>? Signalled;

    /// <summary>It has reached its end or was stopped. The nodes keep their last pose.</summary>
    public event Action<TimelinePlayer>? Stopped;

    public TimelineState State { get; private set; }

    public float Time { get; private set; }

    public float Duration => Length > 0 ? Length : Length = Tracks.Select(track => track.Duration).Append(Signals.EndTime).Max();

    /// <summary>One for each track, in order.</summary>
    public IReadOnlyList<TrackBinding> Bindings => field ??=
        [.. Tracks.Select(track => new TrackBinding(track) { Target = OwnTarget(track) })];

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        (State, Time, nextSignal) = (TimelineState.Playing, 0, 0);
        foreach (TrackBinding binding in Bindings)
        {
            binding.Rewind();
        }
    }

    public void Pause() => State = State == TimelineState.Playing ? TimelineState.Paused : State;

    public void Resume() => State = State == TimelineState.Paused ? TimelineState.Playing : State;

    public void Stop()
    {
        if (State != TimelineState.Stopped)
        {
            State = TimelineState.Stopped;
            Stopped?.Invoke(this);
        }
    }

    public IEnumerable<string> FindFaults() =>
        Tracks.Where(track => track.Target != "")
            .SelectMany(track => OwnTarget(track) is { } node ? track.FindFaults(node) : [$"no node \"{track.Target}\"."])
            .Concat(Signals.All.Select(signal => signal.FindFault(Node)).OfType<string>());

    protected override void Started()
    {
        if (!Manual && State == TimelineState.Stopped)
        {
            Play();
        }
    }

    protected override void Updated()
    {
        float goal = Math.Min(Time + Clock.Delta, Duration);
        while (State == TimelineState.Playing && Signals.IsDue(nextSignal, goal, Duration))
        {
            Cue signal = Signals.All[nextSignal++];
            Show(signal.Time ?? Duration);
            Signalled?.Invoke(signal);
            signal.Call(Node);
        }

        if (State == TimelineState.Playing)
        {
            Show(goal);
            if (Time + Cues.Slack >= Duration)
            {
                Stop();
            }
        }
    }

    private Node? OwnTarget(TimelineTrack track) => track.Target == "" ? null : KeyTarget.Locate(Node, track.Target);

    private void Show(float time)
    {
        Time = time;
        for (int i = 0; i < Bindings.Count; i++)
        {
            Bindings[i].Show(time);
        }
    }
}
