namespace Config;

/// <summary>A level: its waves, its experience curve, its difficulty and its rewards.</summary>
public sealed class LevelInfoConfig
{
    /// <summary>The chapter * 100 + the level's number in it.</summary>
    public int id;
    /// <summary>What the first win gives.</summary>
    [RowOf<Reward>] public List<int> winFirstReward = [];
    /// <summary>The seconds that the level lasts.</summary>
    public float duration;
    /// <summary>Its waves, in order.</summary>
    [RowOf<LevelWaveConfig>(Required = true)] public List<int> c_item_waves = [];
    public List<LevelWaveConfig?> waves = [];
    /// <summary>The experience for each level-up within the battle.</summary>
    public List<int> expList = [];
    /// <summary>What multiplies the hit points of its monsters.</summary>
    public float hpRatio;
    /// <summary>What multiplies the damage that its monsters deal by touch.</summary>
    public float touchDamageRatio;
    /// <summary>What multiplies the damage of its monsters' attacks.</summary>
    public float damageRatio;
    /// <summary>What every win gives.</summary>
    [RowOf<Reward>] public List<int> winReward = [];
    /// <summary>What a lost try gives.</summary>
    [RowOf<Reward>] public List<int> loseReward = [];
}
