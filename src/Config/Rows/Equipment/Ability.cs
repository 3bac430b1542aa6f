namespace Config;

/// <summary>A bonus that a piece of gear can carry.</summary>
public sealed class Ability
{
    public int id;
    /// <summary>The quality step at which a piece gains it.</summary>
    [RowOf<EquipQuality>] public int quality;
    /// <summary>Its rank among abilities of one kind: of those with one order, only the highest that a piece has
    /// reached counts.</summary>
    public int order;
    [SpritePath] public string icon = "";
    /// <summary>The buff whose effects it brings.</summary>
    [RowOf<BuffConfig>] public int buff;
    /// <summary>Its wording, with {0} and so on for the numbers that <see cref="effectsGrowth"/> picks.</summary>
    public string describe = "";
    public int weight;
    /// <summary>What it does: each an <c>EffectType</c> and its arguments.</summary>
    public List<List<int>> effects = [];
    /// <summary>Which number of each effect goes into <see cref="describe"/>.</summary>
    public List<List<int>> effectsGrowth = [];
    /// <summary>The amount that the wording shows as its base, where it has one.</summary>
    public float baseAdd;
    public int isCustomization;
    [RowOf<EquipType>] public List<int> parts = [];
    public int part1;
    public int part2;
    public int part3;
    public int part4;
    public int part5;
}
