namespace Config;

/// <summary>What a reward id stands for.</summary>
public sealed class Reward
{
    public int id;
    public RewardType type;
    public List<List<int>> param = [];
    public List<int> amount = [];
    public string name = "";
    public string desc = "";
    [SpritePath] public string icon = "";
}
