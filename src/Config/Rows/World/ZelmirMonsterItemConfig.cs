namespace Config;

/// <summary>A territory: its guards, what occupying it yields, and its revenge.</summary>
public sealed class ZelmirMonsterItemConfig
{
    /// <summary>The territory's id * 10 + the wins before the camp.</summary>
    public int id;
    /// <summary>The camp's name.</summary>
    public string name = "";
    /// <summary>Its guards.</summary>
    [RowOf<ZelmirMonsterInfoConfig>(Required = true)] public List<int> c_item_infos = [];
    public List<ZelmirMonsterInfoConfig?> infos = [];
    /// <summary>Where each guard stands, across.</summary>
    public List<float> posX = [];
    /// <summary>Where each guard stands, along.</summary>
    public List<float> posZ = [];
    /// <summary>The degrees by which each guard is turned.</summary>
    public List<float> degree = [];
    /// <summary>What beating the camp gives.</summary>
    [RowOf<Reward>] public List<int> rewards = [];
    /// <summary>The lines that its guards may say.</summary>
    [RowOf<Dialogue>] public List<int> dialogs = [];
    /// <summary>The chance that a guard says one of them.</summary>
    public float dialogRate;
    /// <summary>What the occupied territory yields each <see cref="occupyRewardInterval"/>.</summary>
    [RowOf<Reward>] public int occupyReward;
    /// <summary>The seconds between two yields.</summary>
    public int occupyRewardInterval;
    /// <summary>The seconds for which it stays occupied.</summary>
    public int occupyDuration;
    /// <summary>The seconds for which a revenge, once taken up at a grave, holds.</summary>
    public int revengeDuration;
    /// <summary>How near the cook has to come for its button of details to show.</summary>
    public float infoButtonDistance;
    /// <summary>What a revenge earns: each a buff, its seconds and its stacks.</summary>
    public List<List<int>> revengeBuffs = [];
    /// <summary>The graves of fallen players that it has room for.</summary>
    public int graveCount;
    /// <summary>How far around it those graves lie.</summary>
    public float graveRange;
}
