namespace Config;

/// <summary>A set of monster entries that waves can draw as a whole.</summary>
public sealed class LevelWaveMonsterGroupConfig
{
    public int id;
    /// <summary>The entries of the group.</summary>
    [RowOf<LevelWaveMonsterInfoConfig>(Required = true)] public List<int> c_item_monsterInfos = [];
    public List<LevelWaveMonsterInfoConfig?> monsterInfos = [];
}
