namespace Config;

/// <summary>The buffs that a meal gives in battle.</summary>
public sealed class Food
{
    /// <summary>The meal's item.</summary>
    public int id;
    /// <summary>The buffs that the meal gives in a battle.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>The battles for which one meal lasts.</summary>
    public int battleTime;
}
