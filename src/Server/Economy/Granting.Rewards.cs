namespace Server;

// Rewards that are described by data: reward rows, and the typed rewards of mails and GM commands.
public readonly partial struct Granting
{
    private const int DeepestGroup = 8;

    /// <summary>Gives reward rows, and returns everything that the route has granted so far.</summary>
    public List<GDRewardItem> Rewards(IEnumerable<int> rewardIds)
    {
        foreach (var id in rewardIds)
        {
            Reward(id);
        }

        return c.Granted;
    }

    /// <summary>Gives a reward row so many times over, and returns everything that the route has granted so far.</summary>
    public List<GDRewardItem> Reward(int rewardId, int times = 1)
    {
        GiveRow(rewardId, times, depth: 0);
        return c.Granted;
    }

    /// <summary>Gives one kind of thing. For a random piece or a group, <paramref name="id"/> is its reward row.</summary>
    public void Thing(RewardType type, int id, long amount, int quality = 0)
    {
        var self = this;
        Action give = type switch
        {
            RewardType.coin => () => self.Coins(amount),
            RewardType.diamond => () => self.Diamonds(amount),
            RewardType.energy => () => self.Energy(amount),
            RewardType.AdventureExp => () => self.Exp(amount),
            RewardType.item => () => self.Item(id, amount),
            RewardType.equipment => () => Repeat(amount, () => self.Equipment(id, quality)),
            RewardType.weapon => () => Repeat(amount, () => self.Weapon(id, quality)),
            RewardType.weaponBag => () => Repeat(amount, () => self.WeaponBag(id)),
            RewardType.equipmentRandom or RewardType.rewardGroup => () => Repeat(amount, () => self.Reward(id)),
            _ => throw new Refusal("奖励不存在"),
        };
        give();
    }

    private static void Repeat(long times, Action give)
    {
        Refusal.Unless(times is >= 0 and <= MostAtOnce, "数量错误");
        for (var i = 0; i < times; i++)
        {
            give();
        }
    }

    private void GiveRow(int rewardId, int times, int depth)
    {
        var row = c.Tables.Reward.GetById(rewardId) ?? throw new Refusal("奖励不存在");
        var amount = (long)times * row.amount switch
        {
            [var least, var most] => c.Random.NextInt64(least, most + 1L),
            [var exact, ..] => exact,
            _ => 1,
        };
        var self = this;
        var first = row.param.FirstOrDefault() ?? [];
        switch (row.type)
        {
            case RewardType.rewardGroup:
                Repeat(amount, () => self.GiveGroup(row, depth + 1));
                break;
            case RewardType.equipmentRandom:
                Repeat(amount, () => self.GiveRandomEquipment(first.FirstOrDefault(), [.. first.Skip(1)]));
                break;
            default:
                Thing(row.type, first.FirstOrDefault(), amount, first.ElementAtOrDefault(1));
                break;
        }
    }

    /// <summary>Every [reward] entry is given; of the [reward, weight] entries one is drawn.</summary>
    private void GiveGroup(Reward group, int depth)
    {
        if (depth > DeepestGroup)
        {
            throw new InvalidDataException($"The reward group {group.id} contains itself.");
        }

        var drawn = c.Random.Draw(group.param, entry => entry.ElementAtOrDefault(1));
        foreach (var entry in group.param.Where(entry => entry.Count == 1 || entry == drawn))
        {
            GiveRow(entry[0], 1, depth);
        }
    }

    private void GiveRandomEquipment(int quality, List<int> pool)
    {
        var rows = c.Tables.Equipment.list.Where(row => pool.Count == 0 ? row.rmb <= 0 : pool.Contains(row.id)).ToList();
        var drawn = c.Random.Draw(rows, row => row.weight) ?? c.Random.Draw(rows, _ => 1) ?? throw new Refusal("装备不存在");
        Equipment(drawn.id, quality);
    }
}
