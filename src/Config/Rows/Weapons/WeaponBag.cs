namespace Config;

/// <summary>A bag whose grid holds the weapons taken into battle.</summary>
public sealed class WeaponBag
{
    public int id;
    /// <summary>The bag's name.</summary>
    public string name = "";
    /// <summary>The bag's story.</summary>
    public string desc = "";
    /// <summary>What is said when a weapon does not fit it.</summary>
    public string warnTips = "";
    /// <summary>The bag's quality.</summary>
    public int quality;
    public int weight;
    /// <summary>The width of its grid.</summary>
    public int sizeX;
    /// <summary>The height of its grid.</summary>
    public int sizeY;
    [RowOf<Weapon>] public List<int> weaponId = [];
    public List<int> weaponType = [];
    /// <summary>The buffs that it gives, once for each weapon in it.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>What its buffs do, in words.</summary>
    public string buffDesc = "";
    /// <summary>Its special holes, counted from 1.</summary>
    [RowOf<WeaponBagSlot>] public List<int> slots = [];
    /// <summary>The bag's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>Its look on the equipment page.</summary>
    [BlueprintPath] public string model = "";
    /// <summary>Its look on the cook's back.</summary>
    [BlueprintPath] public string modelInGame = "";
}
