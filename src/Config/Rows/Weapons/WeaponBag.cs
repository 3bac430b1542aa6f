namespace Config;

/// <summary>A bag whose grid holds the weapons taken into battle.</summary>
public sealed class WeaponBag
{
    public int id;
    public string name = "";
    public string desc = "";
    public string warnTips = "";
    public int quality;
    public int weight;
    public int sizeX;
    public int sizeY;
    [RowOf<Weapon>] public List<int> weaponId = [];
    public List<int> weaponType = [];
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public string buffDesc = "";
    [RowOf<WeaponBagSlot>] public List<int> slots = [];
    [SpritePath] public string icon = "";
    [BlueprintPath] public string model = "";
    [BlueprintPath] public string modelInGame = "";
}
