namespace Config;

/// <summary>A wave: when it begins, how fast it spawns and which monsters it draws.</summary>
public sealed class LevelWaveConfig
{
    public int id;
    public int waveType;
    public int beginType;
    public float beginParam;
    public int tideType;
    public int maxEnemiesCountOnLevel;
    public int totalCount;
    public float generateCD;
    public int minGenerateCount;
    public int maxGenerateCount;
    [RowOf<LevelWaveMonsterGroupConfig>(Column = 1)] public List<List<int>> monsterInfoGroup = [];
    [RowOf<LevelWaveMonsterInfoConfig>(Required = true)] public List<int> c_item_monsterInfos = [];
    public List<LevelWaveMonsterInfoConfig?> monsterInfos = [];
    public int useLastMonsterId;
    public float hpRatio;
    public float touchDamageRatio;
    public float damageRatio;
    public string desc = "";
    public float createMonsterDelay;
    [BlueprintPath] public string groundPath = "";
}
