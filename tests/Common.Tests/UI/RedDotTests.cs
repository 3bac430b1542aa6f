/*
 * Drives the red dot counters through RedDotManager and through the Windows refresh methods, and
 * checks the numbers that end up in the dot tree. A test opens a ContentStage, installs its own
 * tables where it needs them, fills Role with exact amounts, calls the refreshes and reads the
 * nodes through Values. Dots and Role look up their singleton at each use, so the class itself
 * keeps no reference from an earlier stage.
 */
using Veltra.K9v;
using static Common.Tests.ContentStage;

namespace Common.Tests;

public class RedDotTests
{
    private static RedDotManager Dots => RedDotManager.Instance;

    private static GDRole Role => DataManager.root.role;

    [Fact]
    public void CountsSumUpTheTreeAndBadgesFollow()
    {
        using var stage = new ContentStage();
        var badge =
            ResourceManager.Instance.LoadSceneNode("Assets/GameRes/UI/Common/Blueprints/RedDot.blueprint")!.Require<UIRedDot>();
        badge.type = ERedDot.mainTask;
        Dots.ChangeRedDotToNum(ERedDot.dailyTask, 2);
        Dots.AddRedDotNum(ERedDot.achievement, 3);
        // This count reaches root without passing through mainMenu: 2 + 3 = 5 for mainTask and
        // mainMenu, then 5 + 1 = 6 for root.
        Dots.AddRedDotNum(ERedDot.compound, 1);
        Assert.Equal([5, 5, 6], Values(ERedDot.mainTask, ERedDot.mainMenu, ERedDot.root));
        Assert.Equal(("5", true), (badge.texAmount.Text, badge.texAmount.Node.ActiveInTree));

        List<ERedDot> raised = [];
        Dots.AddRedDotNum(ERedDot.dailyTask, -9);
        Dots.ChangeRedDotToNum(ERedDot.achievement, 0);
        // Attached after the two drops above, so the list can hold nothing but what the weekTask
        // call raises. One entry means that no other dot reported a change.
        Dots.onRedDotStateChange += (dot, _) => raised.Add(dot);
        Dots.AddRedDotNum(ERedDot.weekTask, -1);
        Assert.Equal([ERedDot.weekTask], raised);
        Assert.False(badge.redDot.Active);

        // Enum.GetValues sorts by value, so Skip(1) exempts the lowest dot from having a parent. A
        // new dot needs a table row with a non-zero parentNode to pass.
        Assert.All(Enum.GetValues<ERedDot>().Skip(1), dot => Assert.NotEqual(0, Configs.RedDot.GetById((int)dot)!.parentNode));
    }

    [Fact]
    public void EquipmentLightsUpForAnEmptyPartAnAffordableLevelAndEnoughMaterial()
    {
        using var stage = new ContentStage();
        UseTables("""
            {"equipment": {"1": {"id": 1, "type": 1}, "2": {"id": 2, "type": 3}},
             "EquipmentLvlUpCost": {"1": {"id": 1, "type": 1, "level": 1, "coin": 10, "item": {"9": 2}},
                                    "2": {"id": 2, "type": 1, "level": 2}},
             "EquipmentCompound": {"1": {"id": 1, "qualityId": 1, "sameEquipIdCost": 2}, "2": {"id": 2, "qualityId": 2}}}
            """);
        // equipKey 1 is the first piece that Own adds below, because its keys start at Count + 1 =
        // 1.
        Role.equipHole.equip[EMEquipPart.helmet] = new() { lv = 1, equipKey = 1 };
        (Role.coin, Role.items[9]) = (10, new() { num = 1 });
        // The head stays dark because one of item 9 is held and two are needed. The shoe lights
        // because pieces of type 3 are owned and that hole is empty. Piece 404 has no table row
        // and must not disturb the refresh.
        Own((1, 1), (1, 1), (2, 2), (2, 2), (2, 2), (404, 1));
        Assert.Equal([0, 0, 1, 0], Refreshed());

        // The second item pays for the helmet's level, and the third copy of piece 1 at quality 1
        // lights compound. Three copies at quality 2 did not, as that row names no
        // sameEquipIdCost.
        Role.items[9].num = 2;
        Own((1, 1));
        Assert.Equal([1, 0, 1, 1], Refreshed());

        static int[] Refreshed()
        {
            Windows.RefreshEquipRedDot();
            Windows.RefreshCompoundRedDot();
            return Values(ERedDot.lvlUpHead, ERedDot.lvlUpCloth, ERedDot.lvlUpShoe, ERedDot.compound);
        }

        // Both uses of Count are evaluated before the piece is stored, so the dictionary key and
        // the piece's own key agree.
        static void Own(params (int Id, int Quality)[] pieces) => Array.ForEach(pieces, piece =>
            Role.equipments[Role.equipments.Count + 1] =
                new() { key = Role.equipments.Count + 1, id = piece.Id, quality = piece.Quality });
    }

    [Fact]
    public void AWeaponInABagIsNoMaterialButCanBeMergedAndHasItsOwnDot()
    {
        using var stage = new ContentStage();
        UseTables("""
            {"Weapon": {"1": {"id": 1}}, "WeaponData": {}, "WeaponLvlUpCost": {"1": {"id": 1}},
             "WeaponQuality": {"1": {"id": 1, "qualityId": 1, "maxLevel": 2, "sameWeaponQualityCost": 1}}}
            """);
        // One other copy is the price of a merge. The packed weapon can use the loose spare, but
        // the spare can't use the packed one.
        var packed = Role.weapons[1] = new() { key = 1, id = 1, quality = 1, lv = 1, belong2Bag = 7 };
        var spare = Role.weapons[2] = new() { key = 2, id = 1, quality = 1, lv = 2 };
        Assert.Equal((true, false), (Windows.HaveEnoughMaterial(packed), Windows.HaveEnoughMaterial(spare)));
        // The packed weapon is at level 1 of 2 and the spare is already at 2, so the bag's dot is
        // the one that lights.
        Windows.RefreshWeaponLevelUpRedDot();
        Assert.Equal([1, 0], Values(ERedDot.weaponBag, ERedDot.weapon));
    }

    [Fact]
    public void CardsAndTicketsAreCountedAndAGiftWaitsForTheNextDay()
    {
        using var stage = new ContentStage();
        // A card at level 2 pays the second entry, 5 coins and two of item 30, which is exactly
        // what the role holds. Card 404 and the power card have no rows here and add nothing.
        UseTables("""
            {"MonsterHandbook": {"1": {"id": 1, "levelUpCostCoin": [99, 5], "levelUpCostItem": [{"30": 1}, {"30": 2}]}},
             "FirstGift": {"1": {"id": 1, "reward": [[1], [2]]}}}
            """);
        (Role.coin, Role.items[30], Role.items[31], Role.items[33]) =
            (5, new() { num = 2 }, new() { num = 4 }, new() { num = 8 });
        Role.functionUnlock[(int)FunctionType.shop] = Role.functionUnlock[(int)FunctionType.gmShop] = true;
        (Role.card.monster[1], Role.card.monster[404], Role.card.power[1]) =
            (new() { lv = 2 }, new() { lv = 1 }, new() { lv = 3 });
        Role.firstCharge.details[1] = new() { payTime = 1, claimCount = 1, claimTime = TimeUtil.ServerTime };
        Windows.RefreshHandbookRedDot();
        Windows.RefreshShopRedDot();
        Windows.RefreshChargeRedDot();
        // The stacks 2, 4 and 8 differ so that a total shows which of them was counted: 2 and 8
        // match items 30 and 33, and the 4 of item 31 appears in neither dot.
        Assert.Equal(
            [1, 0, 2, 8, 0],
            Values(ERedDot.handbookMonster, ERedDot.handbookPower, ERedDot.equipShop, ERedDot.gmShop, ERedDot.firstCharge));

        // A full day back lands on the previous date whatever the time of day, so the second of
        // the two gifts falls due.
        Role.firstCharge.details[1].claimTime -= (long)TimeSpan.FromDays(1).TotalMilliseconds;
        Windows.RefreshChargeRedDot();
        Assert.Equal([1], Values(ERedDot.firstCharge));
    }

    private static int[] Values(params ERedDot[] dots) => Array.ConvertAll(dots, dot => Dots.GetOrCreateNode(dot).Value);
}
