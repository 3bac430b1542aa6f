namespace Config;

/// <summary>A water drop, and the larger one that two of them merge into.</summary>
public sealed class WaterDrop
{
    public int id;
    [BlueprintPath] public string pathWaterDrop = "";
    public float waterScale;
    public float compoundProbability;
    [RowOf<WaterDrop>] public int levelUpId;
}
