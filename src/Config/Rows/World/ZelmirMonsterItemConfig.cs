namespace Config;

/// <summary>A territory: its guards, what occupying it yields, and its revenge.</summary>
public sealed class ZelmirMonsterItemConfig
{
    public int id;
    public string name = "";
    [RowOf<ZelmirMonsterInfoConfig>(Required = true)] public List<int> c_item_infos = [];
    public List<ZelmirMonsterInfoConfig?> infos = [];
    public List<float> posX = [];
    public List<float> posZ = [];
    public List<float> degree = [];
    [RowOf<Reward>] public List<int> rewards = [];
    [RowOf<Dialogue>] public List<int> dialogs = [];
    public float dialogRate;
    [RowOf<Reward>] public int occupyReward;
    public int occupyRewardInterval;
    public int occupyDuration;
    public int revengeDuration;
    public float infoButtonDistance;
    public List<List<int>> revengeBuffs = [];
    public int graveCount;
    public float graveRange;
}
