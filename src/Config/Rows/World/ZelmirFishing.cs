namespace Config;

/// <summary>A pond and the number of each fish in it when it is full.</summary>
public sealed class ZelmirFishing
{
    public int id;
    [RowOf<ZelmirFish>] public OrderedDictionary<int, int> allFish = [];
    public float range;
    public int energy;
    public float clickRate;
    [BlueprintPath] public string rodPath = "";
    [SpritePath] public string displayReward = "";
}
