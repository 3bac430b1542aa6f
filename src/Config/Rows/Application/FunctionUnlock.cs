namespace Config;

/// <summary>A feature of the game and what opens it.</summary>
public sealed class FunctionUnlock
{
    public int id;
    public FunctionType type;
    public string name = "";
    public OrderedDictionary<FunctionCondition, int> condition = [];
    public string desc = "";
    [SpritePath] public string icon = "";
}
