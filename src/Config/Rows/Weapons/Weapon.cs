namespace Config;

/// <summary>A weapon: what it fires, how often, and how it looks in menus and in the bag.</summary>
public sealed class Weapon
{
    public int id;
    public string desc = "";
    public string name = "";
    public int weaponType;
    public int groupType;
    public List<int> tags = [];
    [RowOf<BulletConfig>] public int c_item_bullet;
    public BulletConfig? bullet;
    public float coolDown;
    public float scale;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    [SpritePath] public string sketchIconPath = "";
    [SpritePath] public string iconPath = "";
    [SpritePath] public string iconInWeaponBag = "";
    public List<int> occupyRect = [];
    public EQuality baseRare;
    public string desc1 = "";
    public string descForLvUp1 = "";
    public string descForLvUp = "";
    public int rmb;
    [BlueprintPath] public string bagPath = "";
    public int equipCount;
    public int fightCapacity;
    public int fightCapacityLv;
}
