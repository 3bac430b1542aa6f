namespace Config;

/// <summary>Something that can be picked up from the battle ground.</summary>
public sealed class BattleDropConfig
{
    public int id;
    public BattleDropType type;
    [BlueprintPath] public string blueprint = "";
    [RowOf<BuffConfig>] public int collectBuff;
    public int collectType;
    public int param;
    [SpritePath] public string icon = "";
}
