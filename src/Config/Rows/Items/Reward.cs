namespace Config;

/// <summary>What a reward id stands for.</summary>
public sealed class Reward
{
    public int id;
    /// <summary>What kind of thing the reward gives.</summary>
    public RewardType type;
    /// <summary>What it gives, by its kind: an item, a weapon, a piece or a set of rows to draw from.</summary>
    public List<List<int>> param = [];
    /// <summary>How many of it are given.</summary>
    public List<int> amount = [];
    /// <summary>The reward's name, where it is shown by itself.</summary>
    public string name = "";
    /// <summary>The reward, in words.</summary>
    public string desc = "";
    /// <summary>The reward's picture, in place of that of what it gives.</summary>
    [SpritePath] public string icon = "";
}
