namespace Engine;

/// <summary>What one node does in a timeline. Its keys and events reach the node that the player has bound to its name.</summary>
public sealed class TimelineTrack : KeyedClip
{
    /// <summary>
    /// The node below the player that it drives until another is bound; a path or a name. Without one it waits.
    /// </summary>
    public string Target = "";

    /// <summary>States to play on the node's animator, as "0:Fall 1.5:Idle".</summary>
    public Cues States;

    private protected override float LastCueTime => Math.Max(base.LastCueTime, States.EndTime);
}
