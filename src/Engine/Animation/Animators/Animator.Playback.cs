using System.Runtime.InteropServices;

namespace Engine;

// Any event or keyed switch can run game code that plays another state or takes the node away: `turn` tells when it has.
public sealed partial class Animator
{
    /// <summary>Bounds the work of one step, should states of no length lead to each other.</summary>
    private const int MaxLapsPerStep = 16;

    private Poser? poser;
    private AnimatorState? current;
    private double elapsed;
    private int laps;
    private int nextEvent;
    private int turn;
    private float blendTime;
    private float blendLeft;
    private bool hasBegun;
    private bool isPosed;
    private bool isAtRest;

    private float LapTime => (float)(elapsed - (laps * (double)(current?.Duration ?? 0)));

    /// <summary>Moves on by that many seconds now. With 0 it takes up waiting triggers and shows the present pose.</summary>
    public void Advance(float seconds)
    {
        if (!Node.ActiveInTree)
        {
            return;
        }

        if (!hasBegun)
        {
            Enter(AllStates is [var first, ..] && (first.When.IsEmpty || first.From.Length > 0) ? first : null);
        }

        FollowConditions();
        seconds *= Math.Max(Speed, 0);
        blendLeft -= seconds;
        elapsed += seconds * StateSpeed();
        for (int i = 0; i < MaxLapsPerStep && ShowLap() && BeginNextLap(); i++)
        {
        }
    }

    internal void Step() => Advance(Unscaled || Set is { Unscaled: true } ? Clock.UnscaledDelta : Clock.Delta);

    /// <summary>So that what began after this frame's step is not drawn in the wrong pose for a frame.</summary>
    internal void PoseIfNew()
    {
        if (!isPosed)
        {
            Advance(0);
        }
    }

    private void Rewind()
    {
        Enter(null);
        hasBegun = false;
    }

    private void Enter(AnimatorState? state)
    {
        blendLeft = blendTime = current is null ? 0 : state?.Blend ?? Math.Max(Blend, Set?.Blend ?? 0);
        (current, elapsed, laps, nextEvent) = (state, 0, 0, 0);
        (hasBegun, isPosed, isAtRest) = (true, false, false);
        turn++;
        if (IsRunning)
        {
            GameLoop.Service<AnimatorService>().MarkUnposed(this);
        }
    }

    private float StateSpeed() =>
        current is null ? 1 : Math.Max(current.Speed * (current.SpeedBy == "" ? 1 : parameters[current.SpeedBy]), 0);

    private void FollowConditions()
    {
        foreach (AnimatorState state in CollectionsMarshal.AsSpan(AllStates))
        {
            bool canLeadHere = !state.When.IsEmpty && (state.From.Length == 0 || Array.IndexOf(state.From, State) >= 0);
            if (canLeadHere && state.When.TryPass(parameters, needsTrigger: state == current))
            {
                Enter(state);
                return;
            }
        }
    }

    /// <summary>Poses the nodes and calls the events that are due. False when that has changed what is playing.</summary>
    private bool ShowLap()
    {
        int myTurn = turn;
        float length = current?.Duration ?? 0;
        float time = LapTime + Cues.Slack >= length ? length : LapTime;
        Pose(time, isLast: time == length && current is not { Loop: true });
        while (turn == myTurn && current is not null && current.Events.IsDue(nextEvent, time, length))
        {
            current.Events.All[nextEvent++].Call(Node);
        }

        return turn == myTurn && time == length;
    }

    private void Pose(float time, bool isLast)
    {
        poser ??= new Poser(Node);
        if (!isPosed)
        {
            isPosed = true;
            poser.Use(current);
        }

        if (!isAtRest)
        {
            isAtRest = isLast && blendLeft <= 0;
            poser.Show(time, blendLeft > 0 ? 1 - (blendLeft / blendTime) : 1);
        }
    }

    private bool BeginNextLap()
    {
        if (current is { Loop: true, Duration: > 0 })
        {
            (laps, nextEvent) = (laps + 1, 0);
            return true;
        }

        if (current is not { Next.Length: > 0 } || Find(current.Next) is not { } next)
        {
            return false;
        }

        double spare = Math.Max(elapsed - current.Duration, 0);
        Enter(next);
        elapsed = spare;
        return true;
    }
}
