/*
 * Calls the gear services directly, without a screen, to check the server's own rules. Roles are
 * prepared through OnServer, then each request is awaited and its reply code, the role and what
 * the client holds are compared with the rules. Code 0 means done and a positive code means
 * refused, and a refusal must leave the saved role as it was. The scenarios cover refused
 * requests, what merging returns from its materials, and the merge of everything at once.
 */
using Server;
using Veltra.Dree;
using static Game.Tests.Wardrobe;

namespace Game.Tests;

/// <summary>What the screens never send, and what they leave to the server, with the shipped rows.</summary>
public sealed class GearRouteTests
{
    /// <summary>
    /// A merge names its kind by the number of a reward type. The merge of everything sends neither
    /// a kind nor keys.
    /// </summary>
    private const int Pieces = (int)RewardType.equipment;

    [Fact]
    public void RequestsThatBreakTheRulesChangeNothing()
    {
        using var game = GameDriver.Boot();
        long[] hats = [];
        long apron = 0, premium = 0;
        game.OnServer(c =>
        {
            // Ample coins and materials keep a refusal below from being a mere lack of means.
            c.Stock();
            c.Grant.Item(505, 1);
            hats = [.. Enumerable.Range(0, 3).Select(_ => c.Grant.Equipment(Bandana).key)];
            (apron, premium) = (c.Grant.Equipment(Apron).key, c.Grant.Weapon(StarKnife).key);
            EquipRules.Wear(c, new() { key = apron });
            // Level 30 is the limit, so the upgrade of the worn apron has to fail for that reason.
            c.Role.equipHole.equip[EMEquipPart.body].lv = 30;
            (c.Role.weapons[premium].lv, c.Role.weapons[premium].point) = (30, 29);
        });
        // The snapshot is taken after the preparations and holds the whole role as JSON, so a
        // change to any saved field shows up at the end.
        var (bag, before) = (game.Role.curWeaponBag, DreeUtils.O2J(game.SavedRole));

        // Each request breaks a rule of its own. Among them: a key given twice, two hats where
        // three are needed, a worn piece, a level past 30, 7 points where 6 fit, negative amounts,
        // an accessory that is not owned (502), the occupied hole 1, hole 4 of a bag with three,
        // and the empty hole 2. They share one role, so a request that wrongly succeeded would
        // also disturb those after it.
        int[] codes =
        [
            game.Await(WeaponService.Merge(new() { mergeType = Pieces, keys = [hats[0], hats[1], hats[1]] })).code,
            game.Await(WeaponService.Merge(new() { mergeType = Pieces, keys = [hats[0], hats[1]] })).code,
            game.Await(WeaponService.Merge(new() { mergeType = Pieces, keys = [hats[0], hats[1], apron] })).code,
            game.Await(WeaponService.Merge(new() { mergeType = Pieces })).code,
            game.Await(EquipService.Upgrade(new() { key = apron })).code,
            game.Await(EquipService.Decompose(new() { keys = [apron] })).code,
            game.Await(EquipService.Decompose(new() { keys = [hats[0], hats[0]] })).code,
            game.Await(WeaponService.Upgrade(new() { key = premium })).code,
            game.Await(WeaponService.Point(new() { key = premium, id = 1011, num = 7 })).code,
            game.Await(WeaponService.Point(new() { key = premium, id = 1011, num = -1 })).code,
            game.Await(WeaponService.Point(new() { key = premium, id = 1012, num = 1 })).code,
            game.Await(WeaponService.Point(new() { key = premium, id = 1014, num = 1 })).code,
            game.Await(WeaponService.Point(new() { key = premium, id = 1021, num = 1 })).code,
            game.Await(WeaponService.Accessory(new() { weaponKey = premium, pos = 1, itemId = 505 })).code,
            game.Await(WeaponService.Accessory(new() { weaponKey = premium, pos = 2, itemId = 505 })).code,
            game.Await(WeaponService.Accessory(new() { weaponKey = premium, pos = 1, itemId = 502 })).code,
            game.Await(WeaponBagService.Put(new() { bagKey = bag, hole = 1, key = premium })).code,
            game.Await(WeaponBagService.Put(new() { bagKey = bag, hole = 4, key = premium })).code,
            game.Await(WeaponBagService.Take(new() { bagKey = bag, hole = 2 })).code,
            game.Await(ItemService.Use(new() { items = new() { [Whetstone] = 1 } })).code,
            game.Await(ItemService.Use(new() { items = new() { [401] = -1 } })).code,
        ];

        // The codes are checked first, but this alone isn't enough: a request could be refused
        // after it had already taken coins or items. The comparison below covers that.
        Assert.All(codes, code => Assert.True(code > 0));
        Assert.Equal(before, DreeUtils.O2J(game.SavedRole));
    }

    [Fact]
    public void AMaterialLeavesItsHoleAndGivesBackItsLevelsAndAccessories()
    {
        using var game = GameDriver.Boot();
        List<long> hats = [], knives = [];
        game.OnServer(c =>
        {
            c.Stock(coins: 10_000);
            hats.AddRange(Enumerable.Range(0, 3).Select(_ => c.Grant.Equipment(Bandana).key));
            knives.AddRange(Enumerable.Range(0, 2).Select(_ => c.Grant.Weapon(StarKnife, 6).key));
            // Puts two of the materials in use: the last hat is worn and the second knife is
            // packed in hole 2. Both holes must read 0 after the merges.
            EquipRules.Wear(c, new() { key = hats[2] });
            WeaponBagRules.Put(c, new() { bagKey = c.Role.curWeaponBag, hole = 2, key = knives[1] });
            (c.Role.coin, c.Role.weapons[knives[1]].lv) = (300 * 6 * 6, 2);
        });

        game.Await(WeaponService.Merge(new() { mergeType = Pieces, keys = hats }));
        var reply = game.Await(WeaponService.Merge(new() { mergeType = (int)RewardType.weapon, keys = knives }));

        // The first key names the weapon that survives; the other is used up.
        Assert.Equal(knives[0], Assert.Single(reply.GetData()!.items!).key);
        Assert.Equal(0, game.Role.equipHole.equip[EMEquipPart.helmet].equipKey);
        Assert.Equal(0, DataManager.Instance.CurWeaponBag().hole[2]);
        // The role had 300 x 6 x 6 = 10,800 coins, just what merging the knives costs. The 120
        // left over are the refund for the material's one level, and its accessory 501 is back
        // among the items.
        Assert.Equal((120, 1), (game.Role.coin, game.Role.items[501].num));
        // The surviving knife keeps its own accessories.
        Assert.Equal([501, 504], game.Role.weapons[knives[0]].accessories.Values);
    }

    [Fact]
    public void OneKeyKeepsWhatIsInUseAndSkipsWhatCannotBePaid()
    {
        using var game = GameDriver.Boot();
        long worn = 0;
        game.OnServer(c =>
        {
            // One weapon merge costs 200, so 399 coins pay for one and fall 1 short of a second.
            c.Role.coin = 399;
            c.Grant.Thing(RewardType.equipment, Bandana, 3);
            EquipRules.Wear(c, new() { key = worn = c.Grant.Equipment(Bandana).key });
            c.Grant.Thing(RewardType.weapon, Peeler, 3);
            c.Grant.Thing(RewardType.weapon, Knife, 2);
        });
        var packed = DataManager.Instance.CurWeaponBag().hole[1];

        // An empty request merges whatever can be merged. Pieces in use survive as the result, so
        // the worn hat and the packed Knife keep their keys and their holes stay valid.
        var results = game.Await(WeaponService.Merge(new())).GetData()!.items!;

        Assert.Equal([worn, packed], results.Select(result => result.key));
        // Three Knives became one and the three Peelers were skipped for want of coins: 1 + 3 = 4
        // weapons and 399 - 200 = 199 coins.
        Assert.Equal((199, 4), (game.Role.coin, game.Role.weapons.Count));
        // What remains is one hat too few for a merge and Peelers that cannot be paid for, and
        // having nothing to do is answered with an error.
        Assert.NotEqual(0, game.Await(WeaponService.Merge(new())).code);
    }
}
