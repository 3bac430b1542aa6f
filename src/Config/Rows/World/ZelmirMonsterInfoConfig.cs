namespace Config;

/// <summary>A monster as it guards a territory: its strength and extras.</summary>
public sealed class ZelmirMonsterInfoConfig : MonsterInfoConfig
{
    /// <summary>The camp's strength * 100 + the <see cref="MonsterTag"/>, and 50 more for its chief.</summary>
    public int id;
    /// <summary>The monster that guards.</summary>
    [RowOf<Monster>(Required = true)] public int monsterId;
}
