namespace Server;

/// <summary>Coins, diamonds and items, as much as something can leave on a battle's field at most.</summary>
internal sealed class Loot
{
    /// <summary>No count that a report can carry goes beyond this, so sums and products stop here.</summary>
    private const long Ceiling = int.MaxValue;

    public long Coins { get; private set; }

    public long Diamonds { get; private set; }

    /// <summary>By item id.</summary>
    public Dictionary<int, long> Items { get; } = [];

    /// <summary>What one monster of the entry drops when every chance comes up.</summary>
    public static Loot OfMonster(ConfigTables tables, MonsterInfoConfig entry)
    {
        var loot = new Loot();
        foreach (var drop in entry.drop.Where(CanDrop))
        {
            loot.Add(tables.BattleDropConfig.GetById(drop[0]), drop[1]);
        }

        return loot;
    }

    /// <summary>Each kind at the most that either gives.</summary>
    public Loot OrBetter(Loot other)
    {
        var best = new Loot { Coins = Math.Max(Coins, other.Coins), Diamonds = Math.Max(Diamonds, other.Diamonds) };
        foreach (var id in Items.Keys.Union(other.Items.Keys))
        {
            best.Items[id] = Math.Max(Items.GetValueOrDefault(id), other.Items.GetValueOrDefault(id));
        }

        return best;
    }

    /// <summary>Adds that many times the other's loot.</summary>
    public void Add(Loot other, long times)
    {
        Coins = Plus(Coins, Times(other.Coins, times));
        Diamonds = Plus(Diamonds, Times(other.Diamonds, times));
        foreach (var (id, amount) in other.Items)
        {
            Items[id] = Plus(Items.GetValueOrDefault(id), Times(amount, times));
        }
    }

    internal static long Plus(long a, long b) => Math.Min(Math.Min(a, Ceiling) + Math.Min(b, Ceiling), Ceiling);

    // Both stay below the ceiling, so neither the sum nor the product of two can overflow.
    internal static long Times(long a, long b) => Math.Min(Math.Min(a, Ceiling) * Math.Min(b, Ceiling), Ceiling);

    /// <summary>An entry is [drop, amount, chance in ten-thousandths], and without a chance it always drops.</summary>
    private static bool CanDrop(List<int> drop) => drop is [_, > 0] or [_, > 0, > 0, ..];

    /// <summary>An item drop names its item; experience, juice and the battle's boxes stay in the battle.</summary>
    private void Add(BattleDropConfig? row, long amount)
    {
        switch (row?.type)
        {
            case BattleDropType.coin:
                Coins = Plus(Coins, amount);
                break;
            case BattleDropType.diamond:
                Diamonds = Plus(Diamonds, amount);
                break;
            case BattleDropType.item when row.param > 0:
                Items[row.param] = Plus(Items.GetValueOrDefault(row.param), amount);
                break;
        }
    }
}
