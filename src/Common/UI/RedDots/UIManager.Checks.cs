/*
 * Works out red dots on the client. The Check and HaveEnough methods only read the role and the
 * config tables, and the Refresh methods pass their results to SetDot, which writes the count into
 * the RedDotManager tree. Nothing here watches for changes, so a dot stays as it was until its
 * Refresh method is called again.
 */
using Veltra.K9v;

namespace Common;

// Decides from the player's record and the tables which red dots are lit. A missing row means no.
public sealed partial class UIManager
{
    private const int BoxTicket = 30;
    private const int PurpleBoxTicket = 31;
    private const int SuperBoxTicket = 32;
    private const int GmShopTicket = 33;

    /// <summary>
    /// Pairs each equipment slot with its dot; RefreshEquipRedDot visits only the slots listed
    /// here.
    /// </summary>
    private static readonly (EMEquipPart Part, ERedDot Dot)[] EquipDots =
    [
        (EMEquipPart.helmet, ERedDot.lvlUpHead),
        (EMEquipPart.body, ERedDot.lvlUpCloth),
        (EMEquipPart.boots, ERedDot.lvlUpShoe),
        (EMEquipPart.necklace, ERedDot.lvlUpAmulet),
        (EMEquipPart.ring, ERedDot.lvlUpRing),
    ];

    private static DataManager Data => DataManager.Instance;

    private static GDRole Role => DataManager.root.role;

    /// <summary>
    /// The cost comes from the slot's level, with the type and rmb of the piece worn in it. An
    /// empty slot, a missing piece or a missing cost row ends the chain as false.
    /// </summary>
    public bool CheckCanEquipLvlUp(EMEquipPart part) =>
        Role.equipHole.equip.GetValueOrDefault(part) is { equipKey: not 0 } hole
        && Role.equipments.GetValueOrDefault(hole.equipKey)?.GetConfig() is { } row
        && ConfigExtension.GetEquipmentUpgradeCost(hole.lv, row.type, row.rmb) is { } cost
        && CanPay(cost.coin, cost.item);

    /// <summary>
    /// True only for an empty slot with a fitting piece owned, so a better piece never lights an
    /// occupied slot.
    /// </summary>
    public bool CheckCanEquip(EMEquipPart part) =>
        Role.equipHole.equip.GetValueOrDefault(part) is not { equipKey: not 0 }
        && Role.equipments.Values.Any(piece => piece.GetConfig()?.type == (int)part);

    public void RefreshEquipRedDot()
    {
        foreach (var (part, dot) in EquipDots)
        {
            SetDot(dot, CheckCanEquipLvlUp(part) || CheckCanEquip(part));
        }
    }

    /// <summary>
    /// The piece itself is left out of its own material, and so are pieces without a config row.
    /// </summary>
    public bool HaveEnoughMaterial(GDEquipment data) =>
        data.GetConfig() is not null
        && data.GetEquipCompoundConfig(0) is { } row
        && Suffices(
            Role.equipments.Values.Where(other =>
                other.key != data.key && other.GetConfig() is not null && data.CanCompound(other)),
            Math.Max(row.sameEquipIdCost, row.sameEquipQualityCost));

    /// <summary>
    /// Bagged weapons do not count as material, though the weapon being tested may itself be in the
    /// bag.
    /// </summary>
    public bool HaveEnoughMaterial(GDWeapon data) =>
        data.GetConfig() is { } weapon
        && data.GetQualityConfig(-1) is { } row
        && Suffices(
            Role.weapons.Values.Where(other =>
                other.key != data.key && !IsInBag(other) && other.GetConfig()?.weaponType == weapon.weaponType
                && data.CanCompound(other)),
            Math.Max(row.sameWeaponIdCost, row.sameWeaponQualityCost));

    public bool CheckCanCompound() =>
        Role.equipments.Values.Any(HaveEnoughMaterial) || Role.weapons.Values.Any(HaveEnoughMaterial);

    public void RefreshCompoundRedDot() => SetDot(ERedDot.compound, CheckCanCompound());

    public bool CheckWeaponRedDot(bool isInBag) =>
        Role.weapons.Values.Any(weapon => IsInBag(weapon) == isInBag && (weapon.CanLevelUp() || weapon.HaveUsablePoint()));

    public void RefreshWeaponLevelUpRedDot()
    {
        SetDot(ERedDot.weapon, CheckWeaponRedDot(false));
        SetDot(ERedDot.weaponBag, CheckWeaponRedDot(true));
    }

    /// <summary>How many monster cards, or power cards, can go up a level now.</summary>
    public int CheckHandbookLevelUp(bool isMonster) => (isMonster ? Role.card.monster : Role.card.power).Count(card =>
        Configs.MonsterHandbook.GetById(card.Key) is { } row
        && row.levelUpCostItem.ElementAtOrDefault(card.Value.lv - 1) is { } items
        && CanPay(row.levelUpCostCoin.ElementAtOrDefault(card.Value.lv - 1), items.Take(1)));

    public void RefreshHandbookRedDot()
    {
        SetDot(ERedDot.handbookMonster, CheckHandbookLevelUp(true));
        SetDot(ERedDot.handbookPower, CheckHandbookLevelUp(false));
    }

    /// <summary>
    /// Lit when a gift is paid for, was not claimed today by server time, and has rewards left:
    /// with 3 rewards, claimCount 2 can light it and 3 cannot.
    /// </summary>
    public void RefreshChargeRedDot() => SetDot(ERedDot.firstCharge, Configs.FirstGift.list.Any(gift =>
        Role.firstCharge.details.GetValueOrDefault(gift.id) is { payTime: > 0 } detail
        && !Util.IsSameDay(detail.claimTime, TimeUtil.ServerTime)
        && detail.claimCount < gift.reward.Count));

    public void RefreshShopRedDot()
    {
        var boxes = Tickets(FunctionType.shop, BoxTicket) + Tickets(FunctionType.purpleBox, PurpleBoxTicket)
            + Tickets(FunctionType.superBox, SuperBoxTicket);
        // The sum is a long; a total above int.MaxValue is clamped instead of wrapping to a
        // negative, which would put the dot out.
        SetDot(ERedDot.equipShop, int.CreateSaturating(boxes));
        SetDot(ERedDot.gmShop, int.CreateSaturating(Tickets(FunctionType.gmShop, GmShopTicket)));

        // A locked shop adds 0, even when its tickets are owned.
        static long Tickets(FunctionType shop, int itemId) => Data.IsFunctionUnlock((int)shop) ? Data.GetItemAmount(itemId) : 0;
    }

    /// <summary>
    /// Takes a task that has just been claimed off its list's count. It counts afresh, because the world may already have.
    /// </summary>
    public void RefreshTaskRedDot(GDTask taskInfo)
    {
        var showType = taskInfo.GetConfig()?.showType;
        ERedDot? dot = showType switch
        {
            TaskShowType.daily => ERedDot.dailyTask,
            TaskShowType.week => ERedDot.weekTask,
            TaskShowType.achievement => ERedDot.achievement,
            _ => null,
        };
        // Without a config row or a listed show type, no dot is touched. A non-null dot also
        // proves that showType is set.
        if (dot is not null)
        {
            SetDot(dot.Value, Data.GetTaskList((int)showType!).Values.Count(task => task.state == EMTaskState.finish));
        }
    }

    private static void SetDot(ERedDot dot, bool isLit) => SetDot(dot, isLit ? 1 : 0);

    private static bool IsInBag(GDWeapon weapon) => weapon.belong2Bag != 0;

    /// <summary>
    /// A need of 0 means no, not "enough". With costs of 0 and 2 the callers pass 2, so two pieces
    /// suffice.
    /// </summary>
    private static bool Suffices<T>(IEnumerable<T> material, int need) => need != 0 && material.Count() >= need;

    /// <summary>
    /// Tests the balance without spending. With no items, the coins alone decide.
    /// </summary>
    private static bool CanPay(int coins, IEnumerable<KeyValuePair<int, int>> items) =>
        Data.IsCoinEnough(coins) && items.All(item => Data.IsItemEnough(item.Key, item.Value));
}
