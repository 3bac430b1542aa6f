namespace Config;

/// <summary>A level: its waves, its experience curve, its difficulty and its rewards.</summary>
public sealed class LevelInfoConfig
{
    public int id;
    [RowOf<Reward>] public List<int> winFirstReward = [];
    public float duration;
    [RowOf<LevelWaveConfig>(Required = true)] public List<int> c_item_waves = [];
    public List<LevelWaveConfig?> waves = [];
    public List<int> expList = [];
    public float hpRatio;
    public float touchDamageRatio;
    public float damageRatio;
    [RowOf<Reward>] public List<int> winReward = [];
    [RowOf<Reward>] public List<int> loseReward = [];
}
