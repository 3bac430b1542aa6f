namespace Protocol;

/// <summary>The player record. The server owns it; the client's copy is updated in place by every reply and push.</summary>
/// <remarks>The merge prefers a property to the field of the same name, which is what raises the change events.</remarks>
public sealed class GDRole : DataBase
{
    public long id;
    public long uId;
    public long sId;
    public string? uKey;
    public GDUserInfo userInfo = new();
    public int lv;
    public long coin;
    public long diamond;
    public int energy;
    public long lastEnergyRecoverTime;
    public GDEquipHole equipHole = new();
    public Dictionary<long, GDEquipment> equipments = [];
    public Dictionary<long, GDWeaponBag> weaponBags = [];
    public Dictionary<long, GDWeapon> weapons = [];
    public Dictionary<int, GDFishingPond> fishingPond = [];
    public long fishingPondTime;
    public GDZelmirLevel zelmirLevel = new();
    public long curWeaponBag;
    public GDSignIn signIn = new();
    public Dictionary<int, GDItem> items = [];
    public List<GDFood> usingFood = [];
    public GDTaskAll taskAll = new();
    public List<string> avatar = [];
    public GDFish fish = new();
    public GDOre ore = new();
    public GDCard card = new();
    public Dictionary<EMDailyCounterType, GDDailyCounterInfo> dailyCounter = [];
    public GDFirstCharge firstCharge = new();
    public Dictionary<int, int> setting = [];
    public List<int> guide = [];
    public GDJumpAll jump = new();
    public Dictionary<int, bool> functionUnlock = [];
    public GDShopAll shop = new();
    public GDLevelInfo levelInfo = new();
    public long createAt;

    public event Action<long>? OnCoinChanged;
    public event Action<long>? OnDiamondChanged;
    public event Action<int>? OnEnergyChanged;

    /// <summary>Raised before the store, with the value that is being replaced.</summary>
    public event Action<GDTaskAll>? OnTaskUpdated;

    public event Action? OnEquipmentChanged;
    public event Action? OnWeaponChanged;
    public event Action? OnCardChanged;
    public event Action? OnItemChanged;

    /// <summary>Raised on every store of the functions' unlocks, so that what they open follows the reply that opens them.</summary>
    public event Action? OnFunctionUnlockChanged;

    public long Coin
    {
        get => coin;
        set => SetAmount(ref coin, value, OnCoinChanged);
    }

    public long Diamond
    {
        get => diamond;
        set => SetAmount(ref diamond, value, OnDiamondChanged);
    }

    public int Energy
    {
        get => energy;
        set => SetAmount(ref energy, value, OnEnergyChanged);
    }

    public Dictionary<long, GDEquipment> Equipments
    {
        get => equipments;
        set => SetMerged(ref equipments, value, OnEquipmentChanged);
    }

    public Dictionary<long, GDWeapon> Weapons
    {
        get => weapons;
        set => SetMerged(ref weapons, value, OnWeaponChanged);
    }

    public Dictionary<int, GDItem> Items
    {
        get => items;
        set => SetMerged(ref items, value, OnItemChanged);
    }

    public GDCard Card
    {
        get => card;
        set => SetMerged(ref card, value, OnCardChanged);
    }

    public Dictionary<int, bool> FunctionUnlock
    {
        get => functionUnlock;
        set => SetMerged(ref functionUnlock, value, OnFunctionUnlockChanged);
    }

    public GDTaskAll TaskAll
    {
        get => taskAll;
        set
        {
            OnTaskUpdated?.Invoke(taskAll);
            taskAll = value;
        }
    }

    public bool MoneyEnough(long amount) => coin >= amount;

    private static void SetAmount<T>(ref T member, T value, Action<T>? changed) where T : IEquatable<T>
    {
        if (member.Equals(value))
        {
            return;
        }

        member = value;
        changed?.Invoke(value);
    }

    // A merge changes these in place and stores the same object again, so every store counts as a change.
    private static void SetMerged<T>(ref T member, T value, Action? changed)
    {
        member = value;
        changed?.Invoke();
    }
}
