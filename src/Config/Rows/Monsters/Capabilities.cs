namespace Config;

/// <summary>A kit of behaviour, weapons, buffs and powers that a monster can draw when it spawns.</summary>
public sealed class Capabilities
{
    public int id;
    /// <summary>How the kit is drawn from: its powers, its nodes, or its nodes alone.</summary>
    public int powerListType;
    /// <summary>The action trees that the monster can draw.</summary>
    [RowOf<ActionConfig>] public List<int> ai = [];
    /// <summary>The weapons that the monster can draw.</summary>
    [RowOf<Weapon>] public List<int> weapons = [];
    /// <summary>The buffs that the monster can draw.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>The things to carry that the monster can draw.</summary>
    public List<int> powers = [];
    public List<float> powerHpRate = [];
    public int useMesh;
}
