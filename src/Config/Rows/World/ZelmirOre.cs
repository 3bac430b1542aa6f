namespace Config;

/// <summary>A deposit of ore, with a model for each of its levels.</summary>
public sealed class ZelmirOre
{
    public int id;
    [RowOf<Reward>] public List<int> rewards = [];
    [BlueprintPath] public OrderedDictionary<int, string> buildPath = [];
    [BlueprintPath] public string pickaxePath = "";
}
