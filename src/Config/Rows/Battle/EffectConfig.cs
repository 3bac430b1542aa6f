namespace Config;

/// <summary>A visual effect that sits on a bind point of its carrier.</summary>
public sealed class EffectConfig
{
    public int id;
    /// <summary>The scale of its look.</summary>
    public float scale;
    /// <summary>Its look.</summary>
    [BlueprintPath] public string path = "";
    /// <summary>The point of its carrier's body where it sits.</summary>
    public string bindPoint = "";
    /// <summary>The kind of effect, by which code finds it.</summary>
    public EffectsType type;
}
