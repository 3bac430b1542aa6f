namespace Config;

/// <summary>A box found in battle, which draws <c>amount</c> upgrades by weight.</summary>
public sealed class BattleBox
{
    public int id;
    /// <summary>The box's quality, which decides its look.</summary>
    public int quality;
    /// <summary>How many upgrades it gives.</summary>
    public int amount;
    /// <summary>The upgrades that it draws from, each with its weight.</summary>
    [RowOf<LvUpBuff>] public OrderedDictionary<int, int> buffs = [];
    /// <summary>The window that opens it.</summary>
    [BlueprintPath] public string popPath = "";
}
