namespace Config;

/// <summary>A bonus that a piece of gear can carry.</summary>
public sealed class Ability
{
    public int id;
    [RowOf<EquipQuality>] public int quality;
    public int order;
    [SpritePath] public string icon = "";
    [RowOf<BuffConfig>] public int buff;
    public string describe = "";
    public int weight;
    public List<List<int>> effects = [];
    public List<List<int>> effectsGrowth = [];
    public float baseAdd;
    public int isCustomization;
    [RowOf<EquipType>] public List<int> parts = [];
    public int part1;
    public int part2;
    public int part3;
    public int part4;
    public int part5;
}
