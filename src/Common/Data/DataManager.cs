namespace Common;

/// <summary>The client's copy of the player record, and the questions that the game asks of it.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    private const int LevelsPerChapter = 100;
    private const int ChargeShopType = 3;

    public static DataRoot root = new();

    /// <summary>Makes the shop open on its newly unlocked tab, once.</summary>
    public bool firstUnlockGmShop;

    public int fishingTimes;

    private readonly Dictionary<ENewData, HashSet<int>> dicNewData = [];

    private static GDRole Role => root.role;

    public GDEquipment? GetEquipment(long key) => Role.equipments.GetValueOrDefault(key);

    public GDWeapon? GetWeapon(long key) => Role.weapons.GetValueOrDefault(key);

    public GDWeaponBag? GetWeaponBag(long key) => Role.weaponBags.GetValueOrDefault(key);

    public GDWeaponBag CurWeaponBag() => Role.weaponBags[Role.curWeaponBag];

    public long GetItemAmount(int itemId) => Role.items.GetValueOrDefault(itemId)?.num ?? 0;

    public bool IsItemEnough(int itemId, int amount) => GetItemAmount(itemId) >= amount;

    public bool IsCoinEnough(int amount) => Role.coin >= amount;

    public bool IsDiamondEnough(int amount) => Role.diamond >= amount;

    public bool EnoughJumpCoin() => true;

    public int GetHoleLv(int part) => HoleOf(part)?.lv ?? 0;

    public GDShopGoodsInfo? GetShopGoodsInfo(int shopType, int goodsId) =>
        Role.shop.shopInfo.GetValueOrDefault(shopType)?.shopItems.GetValueOrDefault(goodsId);

    public int GetChargeGoodsCount(int id) => GetShopGoodsInfo(ChargeShopType, id)?.boughtCount ?? 0;

    public GDJump? GetJumpInfo(int levelId) => Role.jump.jumpList.GetValueOrDefault(levelId);

    /// <summary>The monster cards, then the power cards.</summary>
    public Dictionary<int, GDCardInfo> HandBookInfo() => new(Role.card.monster.Concat(Role.card.power));

    public bool IsFunctionUnlock(int functionType) => Role.functionUnlock.GetValueOrDefault(functionType);

    public bool IsGuideComplete(int guideType) => Role.guide.Contains(guideType);

    public int GetCurChapterId() => Role.levelInfo.curLevel / LevelsPerChapter;

    public int GetCurLevelId() => Role.levelInfo.curLevel % LevelsPerChapter;

    /// <summary>
    /// Whether every level of the chapter is won: any chapter before the current one, and the last chapter too once its last
    /// level is, since no chapter follows to become current.
    /// </summary>
    public bool IsChapterPassed(LevelChapterConfig chapter)
    {
        var progress = Role.levelInfo;
        return chapter.id < GetCurChapterId() || (chapter.id == GetCurChapterId() && chapter.c_item_levels.Count > 0 &&
            chapter.c_item_levels[^1] == progress.curLevel && progress.levelDetailInfo.GetValueOrDefault(progress.curLevel)?.winCount > 0);
    }

    /// <summary>Whether the hole that this piece goes in can be raised; if not, <paramref name="tips"/> may say why.</summary>
    public bool CanUpgradeHole(long uuid, out string tips)
    {
        tips = "";
        if (GetEquipment(uuid)?.GetConfig() is not { } row || HoleOf(row.type) is not { } hole)
        {
            return false;
        }

        tips = ConfigExtension.GetEquipmentLvlUpCost(hole.lv, row.type, row.rmb) switch
        {
            null => "升级失败",
            { coin: > 0 } cost when !IsCoinEnough(cost.coin) => "金币不足",
            { item.Count: > 0 } cost when !IsItemEnough(cost.item.GetAt(0).Key, cost.item.GetAt(0).Value) => "材料不足",
            _ => "",
        };
        return tips == "";
    }

    /// <summary>The camp that a map item shows: the one just taken while it is occupied, else the next one.</summary>
    public ZelmirMonsterItemConfig GetZelmirMonsterItemConfig(ZelmirMapItemConfig config)
    {
        var camps = Configs.ZelmirMonsterItemConfig.map;
        var ids = config.dataIdList;
        if (Role.zelmirLevel.levelInfo.GetValueOrDefault(config.id) is not { count: > 0 } occupation)
        {
            return camps[ids[0]];
        }

        if (occupation.count >= ids.Count)
        {
            return camps[ids[^1]];
        }

        var taken = camps[ids[occupation.count - 1]];
        return taken.occupyReward > 0 && Now < occupation.endTime ? taken : camps[ids[occupation.count]];
    }

    /// <summary>Marks a new card or weapon as announced; false when it already was.</summary>
    public bool AddNewData(ENewData type, int id)
    {
        if (!dicNewData.TryGetValue(type, out var ids))
        {
            dicNewData[type] = ids = [];
        }

        return ids.Add(id);
    }

    public void RemoveData(ENewData type, int id) => dicNewData.GetValueOrDefault(type)?.Remove(id);

    protected override void OnClear()
    {
        base.OnClear();
        root = new DataRoot();
    }

    private static GDEquipHoleInfo? HoleOf(int part) => Role.equipHole.equip.GetValueOrDefault((EMEquipPart)part);
}
