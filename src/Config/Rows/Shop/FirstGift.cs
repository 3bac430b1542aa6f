namespace Config;

/// <summary>A gift for the player's first purchase.</summary>
public sealed class FirstGift
{
    public int id;
    public List<List<int>> reward = [];
}
