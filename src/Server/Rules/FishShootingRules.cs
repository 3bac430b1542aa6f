/*
 * Runs the fish-shooting round on the server, with FishRound from the role's state as the memory
 * shared between requests. Enter must come first, since Refresh and Fire go through OpenRound,
 * which refuses a closed round. Refresh draws fish and records them as offered; Fire then either
 * sells a net or, when the request names a fish, spends a net on catching it. A catch needs both
 * an offered fish and an unused net, and pays out through Reward.
 */
namespace Server;

/// <summary>Fish shooting: a diamond to enter, coins for each net, and one attempt at an offered fish for each net.</summary>
public sealed class FishShootingRules : Rules
{
    private const int ShoalSize = 10;

    /// <summary>Nets that caught nothing, and fish that swam off, are never reported: only the latest are remembered.</summary>
    private const int MostRemembered = 60;

    public static void Enter(RoleContext c, Activity_FishEnter request)
    {
        c.Spend.Diamonds(c.Global.enterFishCostDiamond);
        c.State<FishRound>().open = true;
        c.Tasks.Count(TaskType.playFish);
        c.Tasks.Count(TaskType.playFishOrJump);
    }

    public static List<GDRewardItem> Exit(RoleContext c, Activity_FishExit request)
    {
        // Unused nets lapse here without a refund, while the offered fish stay catchable in the
        // next round.
        var round = c.State<FishRound>();
        (round.open, round.nets) = (false, []);
        return c.Granted;
    }

    public static Activity_FishRefreshR Refresh(RoleContext c, Activity_FishRefresh request)
    {
        var round = OpenRound(c);
        // Draws are independent, so one id can appear several times in a shoal, and each
        // appearance counts as a separate fish.
        List<int> shoal = [.. Enumerable.Range(0, ShoalSize).Select(_ => DrawFish(c).id)];
        round.offered = [.. round.offered.Concat(shoal).TakeLast(MostRemembered)];
        return new Activity_FishRefreshR { fishes = shoal };
    }

    public static void ChooseGun(RoleContext c, Activity_FishGun request)
    {
        var gun = GunOf(c, request.gunId);
        Require(!request.diamond || gun.costDiamond > 0, "这门炮不能使用钻石");
        (c.Role.fish.gunId, c.Role.fish.useDiamond) = (gun.id, request.diamond);
    }

    public static Activity_FishFireR Fire(RoleContext c, Activity_FishFire request)
    {
        var round = OpenRound(c);
        // A fish id of 0 means a net is being thrown and paid for; any other id is an attempt with
        // a net already paid.
        if (request.fishId != 0)
        {
            return new Activity_FishFireR { success = TryCatch(c, round, request.fishId) };
        }

        var gun = GunOf(c, c.Role.fish.gunId);
        var (currency, price) = c.Role.fish.useDiamond ? (ItemIds.Diamond, gun.costDiamond) : (ItemIds.Coin, gun.costCoin);
        c.Spend.Item(currency, price);
        // The net keeps the gun it was bought with, so a later ChooseGun changes neither its odds
        // nor its drop rate.
        round.nets = [.. round.nets.Append(gun.id).TakeLast(MostRemembered)];
        return new Activity_FishFireR();
    }

    private static bool TryCatch(RoleContext c, FishRound round, int fishId)
    {
        var fish = Found(round.offered.Contains(fishId) ? c.Tables.Fish.GetById(fishId) : null, "鱼塘里没有这条鱼");
        Require(round.nets.Count > 0, "请先撒网");
        var gun = GunOf(c, round.nets[^1]);
        // The newest net is used up before the draw, so a miss costs it too.
        round.nets.RemoveAt(round.nets.Count - 1);
        // With probabilities 0.5 and 0.8, draws below 0.4 catch the fish; a product of 1 or more
        // cannot miss.
        if (c.Random.NextDouble() >= fish.probability * gun.probability)
        {
            return false;
        }

        // Removes one appearance only, so a duplicate of this id can still be caught.
        round.offered.Remove(fishId);
        Reward(c, fish, gun.dropRate);
        return true;
    }

    /// <summary>A fish's outputs are weights by id, and its amounts have the same keys.</summary>
    private static void Reward(RoleContext c, Fish fish, int times)
    {
        var outputs = fish.outputs.Select(output => new { Id = output.Key, Weight = output.Value }).ToList();
        var id = Found(c.Random.Draw(outputs, output => output.Weight), "这条鱼没有奖励").Id;
        // An id without an amount counts as 1: amount 3 at drop rate 2 gives 6, a missing amount
        // gives 2.
        var amount = fish.outputAmount.GetValueOrDefault(id, 1) * times;
        if (fish.outputType != EFishDrop.equipment)
        {
            c.Grant.Item(id, amount);
            return;
        }

        for (var i = 0; i < amount; i++)
        {
            c.Grant.Equipment(id);
        }
    }

    private static Fish DrawFish(RoleContext c) => Found(c.Random.Draw(c.Tables.Fish.list, fish => fish.weight), "鱼塘里没有鱼");

    private static FishGun GunOf(RoleContext c, int id) => Found(c.Tables.FishGun.GetById(id), "没有这门炮");

    private static FishRound OpenRound(RoleContext c) =>
        c.State<FishRound>() is { open: true } round ? round : throw new Refusal("请先进入鱼塘");

    private sealed class FishRound
    {
        public bool open;

        /// <summary>The gun of each paid net that has made no attempt yet.</summary>
        public List<int> nets = [];

        /// <summary>Outlasts the round, as the client's queue of fish does.</summary>
        public List<int> offered = [];
    }
}
