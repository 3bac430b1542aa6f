namespace Config;

/// <summary>A target of the fish-shooting game.</summary>
public sealed class Fish
{
    public int id;
    public int quality;
    public float probability;
    public float stayTime;
    public float speedNormal;
    public float speedScare;
    public float scareTime;
    public int weight;
    public EFishDrop outputType;
    public OrderedDictionary<int, int> outputs = [];
    public OrderedDictionary<int, int> outputAmount = [];
    [BlueprintPath] public string pathFish = "";
    [RowOf<WaterDrop>] public int waterDrop;
}
