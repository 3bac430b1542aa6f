namespace Server;

/// <summary>Takes payment from the role. A negative price, or one that the role cannot pay, refuses the request.</summary>
public readonly struct Spending(RoleContext c)
{
    public void Coins(long price)
    {
        c.Role.coin = After(c.Role.coin, price, "金币不足");
        c.Tasks.Count(TaskType.useCoin, price);
    }

    public void Diamonds(long price)
    {
        c.Role.diamond = After(c.Role.diamond, price, "钻石不足");
        c.Tasks.Count(TaskType.useDiamond, price);
    }

    public void Energy(long price) => c.Role.energy = (int)After(c.Role.energy, price, "体力不足");

    /// <summary>Takes items, or the currency that the id stands for. A stack that runs out leaves the record.</summary>
    public void Item(int id, long price)
    {
        switch (id)
        {
            case ItemIds.Coin:
                Coins(price);
                break;
            case ItemIds.Diamond:
                Diamonds(price);
                break;
            case ItemIds.Energy:
                Energy(price);
                break;
            default:
                FromStack(id, price);
                break;
        }
    }

    /// <summary>Takes a table's price of item id to amount.</summary>
    public void Items(IEnumerable<KeyValuePair<int, int>> price)
    {
        foreach (var (id, amount) in price)
        {
            Item(id, amount);
        }
    }

    /// <summary>How much <see cref="Item"/> could take.</summary>
    public long Available(int itemId) => itemId switch
    {
        ItemIds.Coin => c.Role.coin,
        ItemIds.Diamond => c.Role.diamond,
        ItemIds.Energy => c.Role.energy,
        _ => c.Role.items.GetValueOrDefault(itemId)?.num ?? 0,
    };

    private static long After(long owned, long price, string shortage)
    {
        Refusal.Unless(price >= 0, "数量错误");
        Refusal.Unless(price <= owned, shortage);
        return owned - price;
    }

    private void FromStack(int id, long price)
    {
        var left = After(Available(id), price, "材料不足");
        if (left > 0)
        {
            c.Role.items[id].num = left;
        }
        else
        {
            c.Role.items.Remove(id);
        }
    }
}
