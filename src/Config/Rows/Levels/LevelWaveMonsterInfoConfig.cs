namespace Config;

/// <summary>A monster as a wave spawns it: placement, formation, strength and extras.</summary>
public sealed class LevelWaveMonsterInfoConfig : MonsterInfoConfig
{
    public int id;
    /// <summary>The monster that it spawns.</summary>
    [RowOf<Monster>] public int monsterId;
    /// <summary>Its weight when the wave draws an entry.</summary>
    public int weight;
    /// <summary>Where the monster appears: a <c>MonsterSpawnType</c>.</summary>
    public int spawnType;
    /// <summary>The first number of <see cref="spawnType"/>, such as a distance or an angle.</summary>
    public float spawnParam1;
    /// <summary>The second number of <see cref="spawnType"/>.</summary>
    public float spawnParam2;
    /// <summary>The shape in which a burst of it comes.</summary>
    public int formation;
    /// <summary>How it moves once it is on the field: a <c>MonsterMoveType</c>.</summary>
    public int moveType;
    [RowOf<Monster>] public List<int> monsterIds = [];
}
