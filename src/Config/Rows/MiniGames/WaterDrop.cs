namespace Config;

/// <summary>A water drop, and the larger one that two of them merge into.</summary>
public sealed class WaterDrop
{
    public int id;
    /// <summary>Its look.</summary>
    [BlueprintPath] public string pathWaterDrop = "";
    /// <summary>Its size.</summary>
    public float waterScale;
    /// <summary>Its share of the chance that two drops that touch merge.</summary>
    public float compoundProbability;
    /// <summary>The larger drop that two of it merge into.</summary>
    [RowOf<WaterDrop>] public int levelUpId;
}
