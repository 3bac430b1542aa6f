namespace Config;

/// <summary>A monster as a wave spawns it: placement, formation, strength and extras.</summary>
public sealed class LevelWaveMonsterInfoConfig : MonsterInfoConfig
{
    public int id;
    [RowOf<Monster>] public int monsterId;
    public int weight;
    public int spawnType;
    public float spawnParam1;
    public float spawnParam2;
    public int formation;
    public int moveType;
    [RowOf<Monster>] public List<int> monsterIds = [];
}
