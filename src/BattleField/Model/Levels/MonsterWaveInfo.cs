namespace BattleField;

/// <summary>A wave of an authored level.</summary>
[Authored]
public sealed class MonsterWaveInfo
{
    public BeginType _BeginType;
    public float beginParam;
    public MonsterTide TideType;
    public int MaxEnemiesCountOnLevel = 10;
    public int TotalEnemiesCount = 10;
    public float GenerateCD;
    public int[] GenerateRange = [0, 0];
    public List<WaveMonsterInfo> MonsterInfos = [];
    public string Des = "";
    public ELevelType levelType;

    /// <summary>What starts the wave.</summary>
    public enum BeginType { bt_time, bt_SurviveCount, bt_delay }

    /// <summary>Whether its monsters come over a time or all at once.</summary>
    public enum MonsterTide { mt_duration, mt_Burst }

    /// <summary>The kinds of wave.</summary>
    public enum ELevelType { battle, boss }
}
