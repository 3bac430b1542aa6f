namespace Config;

/// <summary>A target of the fish-shooting game.</summary>
public sealed class Fish
{
    public int id;
    /// <summary>The fish's quality.</summary>
    public int quality;
    /// <summary>The chance that a net which reaches it catches it.</summary>
    public float probability;
    /// <summary>The seconds that it swims before it leaves.</summary>
    public float stayTime;
    /// <summary>Its speed while it swims calmly.</summary>
    public float speedNormal;
    /// <summary>Its speed while it flees a net.</summary>
    public float speedScare;
    /// <summary>The seconds for which a net that misses it scares it.</summary>
    public float scareTime;
    /// <summary>Its weight when a fish is drawn to swim in.</summary>
    public int weight;
    /// <summary>What kind of thing it brings.</summary>
    public EFishDrop outputType;
    /// <summary>What it brings, each with its weight.</summary>
    public OrderedDictionary<int, int> outputs = [];
    /// <summary>How many of each of <see cref="outputs"/> it brings, before the gun's <see cref="FishGun.dropRate"/>.</summary>
    public OrderedDictionary<int, int> outputAmount = [];
    /// <summary>Its look.</summary>
    [BlueprintPath] public string pathFish = "";
    /// <summary>The water drop that it leaves when it is caught.</summary>
    [RowOf<WaterDrop>] public int waterDrop;
}
