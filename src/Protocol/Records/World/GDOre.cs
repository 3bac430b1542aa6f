namespace Protocol;

/// <summary>The state of the mines.</summary>
public sealed class GDOre : DataBase
{
    public Dictionary<int, int> ores = [];
}
