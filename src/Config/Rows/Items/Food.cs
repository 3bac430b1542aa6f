namespace Config;

/// <summary>The buffs that a meal gives in battle.</summary>
public sealed class Food
{
    public int id;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public int battleTime;
}
