namespace Config;

/// <summary>A kit of behaviour, weapons, buffs and powers that a monster can draw when it spawns.</summary>
public sealed class Capabilities
{
    public int id;
    public int powerListType;
    [RowOf<ActionConfig>] public List<int> ai = [];
    [RowOf<Weapon>] public List<int> weapons = [];
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public List<int> powers = [];
    public List<float> powerHpRate = [];
    public int useMesh;
}
