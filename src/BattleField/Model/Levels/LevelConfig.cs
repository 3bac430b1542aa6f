namespace BattleField;

/// <summary>The settings for trying a level out.</summary>
public sealed class LevelConfigAll : Asset
{
    public int testLevelId;
}

/// <summary>A chapter as an authored asset. The game itself plays from the design tables.</summary>
public sealed class LevelConfigChapter : Asset
{
    public string ChapterName = "";
    public List<LevelConfig> LevelConfigs = [];
}

/// <summary>A level as an authored asset.</summary>
public sealed class LevelConfig : Asset
{
    public float Duration;
    public List<MonsterWaveInfo> MonsterWaves = [];
    public List<int> ExpList = [];
    public List<int> SkillQualityBaseWeight = [];
    public List<float> ZhenFaProbability = [];
    public List<int> SkillQualityList = [];
}
