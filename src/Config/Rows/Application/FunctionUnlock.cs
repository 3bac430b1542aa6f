namespace Config;

/// <summary>A feature of the game and what opens it.</summary>
public sealed class FunctionUnlock
{
    public int id;
    /// <summary>The feature that this row opens.</summary>
    public FunctionType type;
    /// <summary>The feature's name, as its announcement shows it.</summary>
    public string name = "";
    /// <summary>What has to be reached, each condition with its number, such as the level to have passed.</summary>
    public OrderedDictionary<FunctionCondition, int> condition = [];
    /// <summary>What a locked feature says about how to open it.</summary>
    public string desc = "";
    /// <summary>The picture of the feature's announcement.</summary>
    [SpritePath] public string icon = "";
}
