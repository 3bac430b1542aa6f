namespace Config;

/// <summary>Gives a number to the name of an animation, so that timeline events can refer to it.</summary>
public sealed class AnimationConfig
{
    /// <summary>The number by which timeline events name the clip.</summary>
    public int id;
    /// <summary>The name of the clip in the unit's animator.</summary>
    public string animationName = "";
}
