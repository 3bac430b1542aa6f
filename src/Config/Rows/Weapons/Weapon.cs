namespace Config;

/// <summary>A weapon: what it fires, how often, and how it looks in menus and in the bag.</summary>
public sealed class Weapon
{
    public int id;
    /// <summary>What the weapon does, in a few words.</summary>
    public string desc = "";
    /// <summary>The weapon's name.</summary>
    public string name = "";
    /// <summary>The weapon type whose level-up cards it shares; its own id for an ordinary weapon.</summary>
    public int weaponType;
    /// <summary>1 for a weapon of its own, 2 for a formation that a card makes of other weapons.</summary>
    public int groupType;
    /// <summary>What sets it apart: <c>WeaponTags</c>, such as firing only by touch.</summary>
    public List<int> tags = [];
    /// <summary>The bullet that it fires.</summary>
    [RowOf<BulletConfig>] public int c_item_bullet;
    public BulletConfig? bullet;
    /// <summary>The seconds between two shots.</summary>
    public float coolDown;
    /// <summary>The scale of its look.</summary>
    public float scale;
    /// <summary>The buffs that it gives its owner.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>Its picture in outline, for the level-up choices.</summary>
    [SpritePath] public string sketchIconPath = "";
    /// <summary>Its picture.</summary>
    [SpritePath] public string iconPath = "";
    /// <summary>Its picture in the bag's grid.</summary>
    [SpritePath] public string iconInWeaponBag = "";
    /// <summary>The cells that it takes in a bag: [width, height].</summary>
    public List<int> occupyRect = [];
    /// <summary>The quality that it starts at.</summary>
    public EQuality baseRare;
    /// <summary>The weapon's story, on its details.</summary>
    public string desc1 = "";
    public string descForLvUp1 = "";
    /// <summary>What it does, in the level-up choice that brings it into a battle.</summary>
    public string descForLvUp = "";
    /// <summary>1 for a premium weapon.</summary>
    public int rmb;
    /// <summary>Its look in a bag.</summary>
    [BlueprintPath] public string bagPath = "";
    public int equipCount;
    /// <summary>Its strength at level 0, as the screens add it up.</summary>
    public int fightCapacity;
    /// <summary>The strength that each level adds.</summary>
    public int fightCapacityLv;
}
