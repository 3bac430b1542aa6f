namespace Config;

/// <summary>Something that can be picked up from the battle ground.</summary>
public sealed class BattleDropConfig
{
    public int id;
    /// <summary>The kind of drop.</summary>
    public BattleDropType type;
    /// <summary>Its look on the ground.</summary>
    [BlueprintPath] public string blueprint = "";
    /// <summary>The buff that picking it up gives.</summary>
    [RowOf<BuffConfig>] public int collectBuff;
    /// <summary>1 for a drop that flies into the cook's bag as it is picked up.</summary>
    public int collectType;
    /// <summary>What it holds, by its kind, such as the battle box group of a box.</summary>
    public int param;
    /// <summary>Its picture on the screens.</summary>
    [SpritePath] public string icon = "";
}
