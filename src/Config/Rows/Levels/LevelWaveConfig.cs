namespace Config;

/// <summary>A wave: when it begins, how fast it spawns and which monsters it draws.</summary>
public sealed class LevelWaveConfig
{
    public int id;
    /// <summary>The kind of wave, which decides its marker on the wave list.</summary>
    public int waveType;
    /// <summary>What starts the wave: a <c>WaveBeginType</c>.</summary>
    public int beginType;
    /// <summary>The number that <see cref="beginType"/> waits for, such as the monsters left.</summary>
    public float beginParam;
    /// <summary>How long it goes on spawning: a <c>WaveTideType</c>.</summary>
    public int tideType;
    /// <summary>The most of its monsters on the field at once.</summary>
    public int maxEnemiesCountOnLevel;
    /// <summary>How many monsters it spawns in all.</summary>
    public int totalCount;
    /// <summary>The seconds between two bursts.</summary>
    public float generateCD;
    /// <summary>The fewest monsters in a burst.</summary>
    public int minGenerateCount;
    /// <summary>The most monsters in a burst.</summary>
    public int maxGenerateCount;
    /// <summary>Pairs of [losses, group]: the entries that it draws after so many lost tries, the last once the level
    /// is won.</summary>
    [RowOf<LevelWaveMonsterGroupConfig>(Column = 1)] public List<List<int>> monsterInfoGroup = [];
    /// <summary>The entries that it draws from.</summary>
    [RowOf<LevelWaveMonsterInfoConfig>(Required = true)] public List<int> c_item_monsterInfos = [];
    public List<LevelWaveMonsterInfoConfig?> monsterInfos = [];
    public int useLastMonsterId;
    /// <summary>What multiplies the hit points of its monsters.</summary>
    public float hpRatio;
    /// <summary>What multiplies the damage that its monsters deal by touch.</summary>
    public float touchDamageRatio;
    /// <summary>What multiplies the damage of its monsters' attacks.</summary>
    public float damageRatio;
    /// <summary>The announcement when it begins.</summary>
    public string desc = "";
    public float createMonsterDelay;
    /// <summary>The arena that the wave brings; the first wave names the level's.</summary>
    [BlueprintPath] public string groundPath = "";
}
