namespace Server;

/// <summary>
/// Gives things to the role and lists them in <see cref="RoleContext.Granted"/>. An unknown id, a negative amount, or more than
/// the record can hold refuses the request.
/// </summary>
public readonly partial struct Granting(RoleContext c)
{
    /// <summary>The most pieces or draws of one grant: each is work, and a piece is a record of its own.</summary>
    private const int MostAtOnce = 1000;

    private const int NewCard = 1;

    public void Coins(long amount) => c.Role.coin = Add(c.Role.coin, amount, RewardType.coin, ItemIds.Coin);

    public void Diamonds(long amount) => c.Role.diamond = Add(c.Role.diamond, amount, RewardType.diamond, ItemIds.Diamond);

    public void Energy(long amount) =>
        c.Role.energy = (int)Add(c.Role.energy, amount, RewardType.energy, ItemIds.Energy, most: int.MaxValue);

    /// <summary>Experience stays on the server; the role's level climbs the ladder of <see cref="PlayerLv"/>.</summary>
    public void Exp(long amount)
    {
        var (role, ladder, adventure) = (c.Role, c.Tables.PlayerLv, c.State<Adventure>());
        adventure.exp = Add(adventure.exp, amount, RewardType.AdventureExp, ItemIds.Exp);
        while (ladder.GetById(role.lv) is { } step && adventure.exp >= step.exp && ladder.map.ContainsKey(role.lv + 1))
        {
            adventure.exp -= step.exp;
            role.lv++;
        }
    }

    /// <summary>Gives items of any kind, or the currency that the id stands for.</summary>
    public void Item(int id, long amount)
    {
        switch (id)
        {
            case ItemIds.Coin:
                Coins(amount);
                break;
            case ItemIds.Diamond:
                Diamonds(amount);
                break;
            case ItemIds.Energy:
                Energy(amount);
                break;
            case ItemIds.Exp:
                Exp(amount);
                break;
            default:
                ToStack(id, amount);
                break;
        }
    }

    /// <summary>Gives a table's list of item id to amount.</summary>
    public void Items(IEnumerable<KeyValuePair<int, int>> amounts)
    {
        foreach (var (id, amount) in amounts)
        {
            Item(id, amount);
        }
    }

    /// <param name="quality">The quality step; 0 for the row's own.</param>
    public GDEquipment Equipment(int id, int quality = 0)
    {
        var row = c.Tables.Equipment.GetById(id) ?? throw new Refusal("装备不存在");
        var piece = new GDEquipment { key = c.NewKey(), id = id, quality = quality == 0 ? row.quality : quality };
        Refusal.Unless(quality == 0 || c.Tables.EquipQuality.map.ContainsKey(quality), "品质不存在");
        row.mainAttributeType.ForEach(attribute => piece.mainAttrs[(int)attribute] = row.baseAdd);
        c.Role.equipments.Add(piece.key, piece);
        ListPiece(RewardType.equipment, id, piece.quality, piece.key);
        c.Tasks.Count(TaskType.getEquipment, subject: piece.quality);
        return piece;
    }

    /// <summary>The first weapon of its kind also brings the card that announces it.</summary>
    /// <param name="quality">The quality step; 0 for the lowest.</param>
    public GDWeapon Weapon(int id, int quality = 0)
    {
        var row = c.Tables.Weapon.GetById(id) ?? throw new Refusal("武器不存在");
        var paid = row.rmb > 0 ? 1 : 0;
        var steps = c.Tables.WeaponQuality.list.Where(step => step.isRMBWeapon == paid).Select(step => step.qualityId);
        Refusal.Unless(quality == 0 || steps.Contains(quality), "品质不存在");
        var weapon = new GDWeapon { key = c.NewKey(), id = id, lv = 1 };
        weapon.quality = quality == 0 ? steps.DefaultIfEmpty(1).Min() : quality;
        c.Furnish(weapon);
        c.Role.weapons.Add(weapon.key, weapon);
        c.Role.card.weapon.TryAdd(id, new GDCardInfo { lv = weapon.quality, flag = NewCard, ext = weapon.key });
        ListPiece(RewardType.weapon, id, weapon.quality, weapon.key);
        return weapon;
    }

    public GDWeaponBag WeaponBag(int id)
    {
        var row = c.Tables.WeaponBag.GetById(id) ?? throw new Refusal("武器包不存在");
        var bag = new GDWeaponBag { key = c.NewKey(), id = id };
        row.slots.ForEach(slot => bag.hole[slot] = 0);
        c.Role.weaponBags.Add(bag.key, bag);
        ListPiece(RewardType.weaponBag, id, 0, bag.key);
        return bag;
    }

    /// <summary>Gives a handbook card, and tells whether it is new. A card announces itself, so it is not listed.</summary>
    public bool Card(int id)
    {
        var row = c.Tables.MonsterHandbook.GetById(id) ?? throw new Refusal("图鉴不存在");
        var cards = row.type == MonsterHandbookType.power ? c.Role.card.power : c.Role.card.monster;
        return cards.TryAdd(id, new GDCardInfo { lv = 1, flag = NewCard });
    }

    private void ToStack(int id, long amount)
    {
        Refusal.Unless(c.Tables.Item.map.ContainsKey(id), "道具不存在");
        var total = Add(c.Spend.Available(id), amount, RewardType.item, id);
        if (amount > 0)
        {
            var stack = c.Role.items.GetValueOrDefault(id) ?? (c.Role.items[id] = new GDItem { key = c.NewKey(), id = id });
            stack.num = total;
        }
    }

    private long Add(long owned, long amount, RewardType type, int id, long most = long.MaxValue)
    {
        Refusal.Unless(amount >= 0, "数量错误");
        Refusal.Unless((Int128)owned + amount <= most, "数量超出上限");
        if (c.Granted.Find(listed => listed.itemType == (int)type && listed.id == id) is { } same)
        {
            same.num += amount;
        }
        else if (amount > 0)
        {
            c.Granted.Add(new GDRewardItem { itemType = (int)type, id = id, num = amount });
        }

        return owned + amount;
    }

    private void ListPiece(RewardType type, int id, int quality, long key) =>
        c.Granted.Add(new GDRewardItem { itemType = (int)type, id = id, num = 1, ext = quality, key = key });

    private sealed class Adventure
    {
        public long exp;
    }
}
