namespace Config;

/// <summary>A gift for the player's first purchase.</summary>
public sealed class FirstGift
{
    public int id;
    /// <summary>What the gift gives once bought: a list of rewards for each day on which it is claimed.</summary>
    public List<List<int>> reward = [];
}
