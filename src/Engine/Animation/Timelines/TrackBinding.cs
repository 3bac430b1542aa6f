/*
 * Applies one track to its bound node for each time it is shown: first the pose, then the animator
 * states that are due, then the events. Two cursors remember which cues are spent, so cues play
 * again only after Rewind.
 */
namespace Engine;

/// <summary>One track of one timeline player, and the node that it drives.</summary>
public sealed class TrackBinding
{
    private readonly TimelineTrack track;
    private Poser? poser;
    private int nextEvent;
    private int nextState;

    internal TrackBinding(TimelineTrack track) => this.track = track;

    public string Name => track.Name;

    /// <summary>While there is none, the track's time passes without effect.</summary>
    public Node? Target
    {
        get => poser?.Root.OrNull();
        set
        {
            poser = value is null ? null : new Poser(value);
            poser?.Use(track);
        }
    }

    internal void Rewind() => (nextEvent, nextState) = (0, 0);

    internal void Show(float time)
    {
        if (Target is not null)
        {
            poser?.Show(time);
        }

        // The cursor moves on even without a target, so a node bound late does not receive the
        // cues already past.
        while (track.States.IsDue(nextState, time, track.Duration))
        {
            Cue cue = track.States.All[nextState++];
            Node? actor = Target is { } root ? KeyTarget.Locate(root, cue.Path) : null;
            actor?.GetInChildren<Animator>(includeInactive: true)?.Restart(cue.Name);
        }

        while (track.Events.IsDue(nextEvent, time, track.Duration))
        {
            Cue cue = track.Events.All[nextEvent++];
            // Read anew for each cue, since the call before it may have bound another node.
            if (Target is { } root)
            {
                cue.Call(root);
            }
        }
    }
}
