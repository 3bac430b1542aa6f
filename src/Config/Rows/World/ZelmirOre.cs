namespace Config;

/// <summary>A deposit of ore, with a model for each of its levels.</summary>
public sealed class ZelmirOre
{
    /// <summary>The deposit's map item.</summary>
    public int id;
    /// <summary>What each dig gives, in order; the deposit can be dug once for each.</summary>
    [RowOf<Reward>] public List<int> rewards = [];
    /// <summary>Its look, from the number of digs at which each model takes over; the last is the empty pit.</summary>
    [BlueprintPath] public OrderedDictionary<int, string> buildPath = [];
    /// <summary>The look of the pickaxe that digs it.</summary>
    [BlueprintPath] public string pickaxePath = "";
}
