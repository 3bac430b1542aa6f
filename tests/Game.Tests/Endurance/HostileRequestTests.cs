/*
 * Sends the server requests with spoilt arguments and checks that none brings a role more than it
 * should have. Examples gives sound requests for routes with deeper checks, and reflection adds a
 * blank request for the other types. Spoil varies one field at a time with the values of
 * BadValues, and Try sends each result and compares the saved holdings before and after. Faults
 * are gathered and reported together. A second role must come out of it all unchanged.
 */
using System.Collections;
using Server;
using Veltra.Dree;
using Veltra.K9v.Data;
using Veltra.K9v.Rpc;

namespace Game.Tests;

/// <summary>Every request, with one argument after another spoilt, against the shipped tables and a rich role.</summary>
public sealed class HostileRequestTests
{
    /// <summary>
    /// A refusal with this code is a proper answer to a bad argument; any code other than this and
    /// 0 is counted as a fault.
    /// </summary>
    private const int Refused = 1;
    /// <summary>
    /// The most that one accepted request of the routes below may add to any single holding. All
    /// other routes may add nothing.
    /// </summary>
    private const long ModestGain = 100_000;

    /// <summary>The routes that may pay although an argument is odd: it has a meaning, is ignored, or is cut down.</summary>
    private static readonly Type[] MayPay =
    [
        typeof(Fight_End), typeof(Role_ZelmirEnd), typeof(Role_SignIn), typeof(Activity_FishFire), typeof(Activity_JumpFinish),
    ];

    [Fact]
    public void SpoiltArgumentsAreRefusedOrHarmless()
    {
        using var game = GameDriver.Boot();
        var (foreignKey, foreignRole) = (0L, 0L);
        game.OnServer(c => c.MakeRich());
        game.Server.EditUser("stranger", c =>
        {
            // Keys are counted for each role, so this one has to get ahead.
            foreignKey = Enumerable.Range(0, 500).Max(_ => c.Grant.Equipment(Wardrobe.Apron).key);
            foreignRole = c.Role.id;
        });
        var stranger = Holdings(game.Server.Read(foreignRole));
        // Besides the edges of int and long there are 987,654, as an id that is merely unknown,
        // and a key that exists but belongs to the stranger.
        long[] numbers = [0, -1, int.MinValue, int.MaxValue, long.MinValue, long.MaxValue, 987_654, foreignKey];
        // The list is made at once, so the keys in it come from the role before any spoilt request
        // has been sent.
        var examples = Examples(game.Role).ToList();
        // Finding the types by reflection brings a newly added request under test without a change
        // here. Abstract and one-way types are left out, as are those that have an example.
        var others = typeof(GDRole).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ReqBase)) && !type.IsAbstract && !type.IsAssignableTo(typeof(IOneWay)))
            .Except(examples.Select(example => example.Request.GetType()))
            .OrderBy(type => type.Name)
            .Select(type => new Example((ReqBase)Activator.CreateInstance(type)!));
        List<string> faults = [];

        foreach (var example in examples.Concat(others))
        {
            var spoilt = Spoil(example.Request, numbers).Where(request => !IsSoundWithZero(request));
            // AddRange runs the lazy query, so each request is sent and judged before the next is
            // built.
            faults.AddRange(spoilt.SelectMany(request => Try(game, request, example.Opener)));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal(stranger, Holdings(game.Server.Read(foreignRole)));

        // Had an example been unsound itself, its refusals would have proved nothing.
        Assert.All(examples, example => Assert.Null(Send(game, example.Request, example.Opener).error));
    }

    /// <summary>Sound requests of the routes that look at a later argument only when the earlier ones are right.</summary>
    private static IEnumerable<Example> Examples(GDRole role)
    {
        var pond = Configs.ZelmirFishing.list[0];
        var aprons = role.equipments.Values.Where(piece => piece.id == Wardrobe.Apron).Select(piece => piece.key).ToList();
        var toque = role.equipments.Values.First(piece => piece.id == Wardrobe.Toque).key;
        var (hole, weapon) = role.weaponBags[role.curWeaponBag].hole.First();
        yield return new(
            new Fight_End { coin = 5, diamond = 1, killMonsters = new() { [1] = 1 }, items = new() { [Wardrobe.Thread] = 1 } },
            new Fight_Begin { levelId = 101 });
        yield return new(new Fight_Fishing { pondId = pond.id, fishId = pond.allFish.Keys.First(), num = 1 });
        yield return new(new Item_Exchange { itemId = Configs.Piece.list[0].id, num = 1 });
        yield return new(new Item_Use { items = new() { [401] = 1 } });
        yield return new(new Shop_Buy { shopType = 1, id = Configs.EquipShopItem.list[0].id, buyType = EMBuyType.one });
        yield return new(new Weapon_Merge { mergeType = (int)RewardType.equipment, keys = aprons });
        yield return new(new Equip_Decompose { keys = [toque] });
        // The hole is emptied by the opener, so that the weapon can be put back into it on each
        // try.
        yield return new(
            new WeaponBag_Put { bagKey = role.curWeaponBag, hole = hole, key = weapon },
            new WeaponBag_Take { bagKey = role.curWeaponBag, hole = hole });
        yield return new(new Activity_FishFire(), new Activity_FishEnter());
    }

    /// <summary>Zero means the draw for an ad, and the merging of everything.</summary>
    private static bool IsSoundWithZero(ReqBase request) =>
        request is Shop_Buy { buyType: EMBuyType.ads, id: not 0 } or Weapon_Merge { mergeType: 0 };

    private static IEnumerable<ReqBase> Spoil(ReqBase sound, long[] numbers)
    {
        // The blank request comes first, with every field at its default; after it only one field
        // at a time is wrong.
        yield return (ReqBase)Activator.CreateInstance(sound.GetType())!;
        foreach (var field in sound.GetType().GetFields())
        {
            foreach (var value in BadValues(field.FieldType, field.GetValue(sound), numbers))
            {
                // Each value gets a fresh copy made by a round trip through O2D and D2O, so the
                // sound request is never altered and no spoilt value carries over to the next.
                var request = (ReqBase)DreeUtils.D2O(DreeUtils.O2D(sound), null, sound.GetType())!;
                field.SetValue(request, value);
                yield return request;
            }
        }
    }

    private static IEnumerable<object?> BadValues(Type type, object? sound, long[] numbers)
    {
        // The cast keeps the low 32 bits: long.MinValue becomes 0 and long.MaxValue becomes -1,
        // both already in the list, hence Distinct.
        var ints = numbers.Select(number => (int)number).Distinct().ToList();
        var keys = sound as List<long> ?? [];
        var id = (sound as Dictionary<int, int>)?.Keys.First() ?? 1;
        // An instance of the field's type is made only so that the switch can match on it; string
        // and arrays cannot be created this way and get a plain object. Lists of keys keep their
        // sound keys except the last, and are also tried as null, empty, doubled and with one key
        // repeated. Dictionaries get a bad count under a sound id, then a bad id with a count of
        // 1. A type without a case yields no values.
        IEnumerable values = Activator.CreateInstance(type == typeof(string) || type.IsArray ? typeof(object) : type) switch
        {
            int => ints,
            long => numbers,
            Enum => ints.Select(number => Enum.ToObject(type, number)),
            float => new[] { float.NaN, float.NegativeInfinity, float.MaxValue },
            List<long> => numbers.Select(key => keys.SkipLast(1).Append(key).ToList())
                .Concat([null, [], [.. keys, .. keys], [.. keys.Select(_ => keys[0]), .. keys.Count == 1 ? keys : []]]),
            Dictionary<int, int> => ints.SelectMany(n => new Dictionary<int, int>[] { new() { [id] = n }, new() { [n] = 1 } }),
            List<int> => ints.Select(n => new List<int> { n }).Concat([null, [], [.. Enumerable.Repeat(1, 10_000)]]),
            List<string> => new List<string>?[] { null, [], [""], [.. Enumerable.Repeat(new string('9', 1_000), 1_000)] },
            bool => new[] { true, false },
            GDRole => new[] { null, Forged() },
            List<GDRewardItem> => new[] { null, Forged().items.Values.Select(Reward).Append(Coins()).ToList() },
            _ when type == typeof(string) => new[] { null, "", "-1", "'; --", new string('9', 10_000) },
            _ => Array.Empty<object>(),
        };
        return values.Cast<object?>();
    }

    /// <summary>A record that a client could send as its own.</summary>
    private static GDRole Forged() => new()
    {
        coin = long.MaxValue,
        diamond = long.MaxValue,
        energy = int.MaxValue,
        items = new() { [401] = new GDItem { id = 401, num = 1_000_000 } },
    };

    private static GDRewardItem Reward(GDItem item) => new() { itemType = (int)RewardType.item, id = item.id, num = item.num };

    private static GDRewardItem Coins() => new() { itemType = (int)RewardType.coin, id = ItemIds.Coin, num = 1_000_000 };

    private static IEnumerable<string> Try(GameDriver game, ReqBase request, ReqBase? opener)
    {
        if (opener is not null)
        {
            // Battles would use the energy up, and then none would be open to report on.
            game.Server.Edit(c => c.Role.energy = 100, game.Role.id);
            Send(game, opener);
        }

        // The server's own record, lest a route grant what its reply does not tell.
        var before = Holdings(game.SavedRole);
        var reply = Send(game, request);
        // Even a route that may pay is allowed a gain only when it accepts the request; with a
        // refusal nothing may grow.
        var most = reply.code == 0 && MayPay.Contains(request.GetType()) ? ModestGain : 0;
        var what = $"{request.GetType().Name} {DreeUtils.O2J(request)}";
        // Holdings may fall, since a request can cost something, but not below zero. An item that
        // was not held before counts as 0, so a newly gained one is noticed. With 500 coins
        // before, an accepted Fight_End may leave up to 100,500.
        return Holdings(game.SavedRole).Where(held => held.Value < 0 || held.Value - before.GetValueOrDefault(held.Key) > most)
            .Select(held => $"{what} made {held.Key} {held.Value} from {before.GetValueOrDefault(held.Key)}")
            .Concat(reply.code is 0 or Refused ? [] : [$"{what} failed with {reply.code}"]);
    }

    private static ReceiveMsg Send(GameDriver game, ReqBase request, ReqBase? opener = null)
    {
        // The opener's own reply is dropped; if it failed, the request after it would show that.
        if (opener is not null)
        {
            Send(game, opener);
        }

        return game.Send(request);
    }

    /// <summary>
    /// Everything countable goes under one flat set of names, so Try can compare two moments
    /// without knowing the kinds. Pieces and weapons are compared by number only, so a swap of one
    /// for another does not show.
    /// </summary>
    private static Dictionary<string, long> Holdings(GDRole role) =>
        new(role.items.Select(item => KeyValuePair.Create($"item {item.Key}", item.Value.num)))
        {
            ["coins"] = role.coin,
            ["diamonds"] = role.diamond,
            ["energy"] = role.energy,
            ["pieces"] = role.equipments.Count,
            ["weapons"] = role.weapons.Count,
        };

    /// <param name="Opener">What must come before each try.</param>
    private sealed record Example(ReqBase Request, ReqBase? Opener = null);
}
