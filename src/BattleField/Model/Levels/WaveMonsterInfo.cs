namespace BattleField;

/// <summary>A kind of monster in an authored wave.</summary>
[Authored]
public sealed class WaveMonsterInfo
{
    public string MonsterName = "";
    public int MonsterId;
    public int Percent;
    public SpType SpawnType;
    public Vector2 SpawParam;
    public MonsterFormation formation;
    public MoveType moveType;
    public float bodyScaleRatio;
    public float HpRatio;
    public float touchDamageRatio;
    public float speedRatio;
    public bool isElite;
    public bool showBloodBar;
    public bool showDamageTips;
    public List<MonsterSkillCfg> skillId = [];
    public List<MonsterPowerCfg> powerId = [];

    /// <summary>Where they appear.</summary>
    public enum SpType { out_random, out_angle, in_random, in_offset, circle }

    /// <summary>How they stand to each other.</summary>
    public enum MonsterFormation { fm_seperate, fm_round, fm_arrow, fm_tiled }

    /// <summary>Where they head.</summary>
    public enum MoveType { to_player, line }
}

/// <summary>A skill of an authored monster.</summary>
[Authored]
public sealed class MonsterSkillCfg
{
    [ShortForm] public int skillId;
}

/// <summary>A power of an authored monster.</summary>
[Authored]
public sealed class MonsterPowerCfg
{
    [ShortForm] public int powerId;
}
