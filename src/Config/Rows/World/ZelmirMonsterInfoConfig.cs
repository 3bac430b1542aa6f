namespace Config;

/// <summary>A monster as it guards a territory: its strength and extras.</summary>
public sealed class ZelmirMonsterInfoConfig : MonsterInfoConfig
{
    public int id;
    /// <summary>The monster that guards.</summary>
    [RowOf<Monster>(Required = true)] public int monsterId;
}
