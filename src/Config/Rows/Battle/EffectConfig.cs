namespace Config;

/// <summary>A visual effect that sits on a bind point of its carrier.</summary>
public sealed class EffectConfig
{
    public int id;
    public float scale;
    [BlueprintPath] public string path = "";
    public string bindPoint = "";
    public EffectsType type;
}
