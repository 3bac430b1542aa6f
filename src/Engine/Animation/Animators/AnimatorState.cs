namespace Engine;

/// <summary>A named clip of an animator, with the ways into it and out of it.</summary>
public sealed class AnimatorState : KeyedClip
{
    public bool Loop;

    public float Speed = 1;

    /// <summary>A parameter that multiplies the speed.</summary>
    public string SpeedBy = "";

    /// <summary>
    /// The animator comes here by itself when this holds. Only a trigger restarts a state that is already playing.
    /// </summary>
    public StateCondition When;

    /// <summary>The states from which <see cref="When"/> may lead here; from any when empty.</summary>
    public string[] From = [];

    /// <summary>The state that follows when this one ends. Without it the last pose stays.</summary>
    public string Next = "";

    /// <summary>Seconds over which the pose before fades into this state; when not given, the animator's own.</summary>
    public float? Blend;
}
