namespace Config;

/// <summary>A fish that lives in ponds.</summary>
public sealed class ZelmirFish
{
    /// <summary>The chapter * 10 + the kind of fish.</summary>
    public int id;
    /// <summary>The chance that a pull which ends in its ring catches it.</summary>
    public float probability;
    /// <summary>How fast it widens the circle, as a share of the whole a second.</summary>
    public float struggleSpeed;
    /// <summary>The ring in which the circle has to end: [inner, outer], as shares of the whole.</summary>
    public List<float> range = [];
    /// <summary>Its speed in the water.</summary>
    public float speed;
    /// <summary>What catching it gives.</summary>
    [RowOf<Reward>] public List<int> reward = [];
    /// <summary>Its look.</summary>
    [BlueprintPath] public string pathFish = "";
}
