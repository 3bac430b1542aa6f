namespace Config;

/// <summary>A pond and the number of each fish in it when it is full.</summary>
public sealed class ZelmirFishing
{
    /// <summary>The pond's map item.</summary>
    public int id;
    /// <summary>The fish in the pond when it is full, with their numbers.</summary>
    [RowOf<ZelmirFish>] public OrderedDictionary<int, int> allFish = [];
    /// <summary>The radius of the water in which the fish swim.</summary>
    public float range;
    /// <summary>The energy that a cast costs.</summary>
    public int energy;
    /// <summary>The share of the whole by which a pull narrows the circle.</summary>
    public float clickRate;
    /// <summary>The look of the rod.</summary>
    [BlueprintPath] public string rodPath = "";
    /// <summary>The picture of what the pond gives, on its panel.</summary>
    [SpritePath] public string displayReward = "";
}
