namespace BattleField;

/// <summary>What one battle records while it runs.</summary>
public sealed class BattleData
{
    /// <summary>The level-up buffs granted to each weapon, by its unique id, in order and with repeats.</summary>
    public OrderedDictionary<int, List<int>> lvUpBuffMap { get; } = [];

    /// <summary>The chosen level-up buffs of each weapon whose special follow-up still waits for its condition.</summary>
    public OrderedDictionary<int, List<int>> lvUpSpecialBuffMap { get; } = [];

    /// <summary>Kills by monster row.</summary>
    public Dictionary<int, int> dicKillMonsters { get; } = [];

    /// <summary>Kills by wave entry; 0 counts the monsters that came from none.</summary>
    public Dictionary<int, int> dicKillWaveMonsters { get; } = [];

    public HashSet<int> appearMonsters { get; } = [];

    public HashSet<int> powerIds { get; } = [];

    /// <summary>Collected amounts by item id.</summary>
    public Dictionary<int, int> dicDropGroup { get; } = [];

    public int diamond { get; set; }

    public int coin { get; set; }

    public int playerDeadCount { get; set; }

    public void ResetData()
    {
        lvUpBuffMap.Clear();
        lvUpSpecialBuffMap.Clear();
        dicKillMonsters.Clear();
        dicKillWaveMonsters.Clear();
        appearMonsters.Clear();
        powerIds.Clear();
        dicDropGroup.Clear();
        diamond = coin = playerDeadCount = 0;
    }

    public void AddLvUpBuff(int weaponUid, int lvUpBuffId) => Append(lvUpBuffMap, weaponUid, lvUpBuffId);

    public void AddLvUpSpecialBuff(int weaponUid, int lvUpBuffId) => Append(lvUpSpecialBuffMap, weaponUid, lvUpBuffId);

    public List<int>? GetWeaponLvUpBuffs(int weaponUid) => lvUpBuffMap.GetValueOrDefault(weaponUid);

    public int GetLvUpBuffCount(int weaponUid, int buffId) => GetWeaponLvUpBuffs(weaponUid)?.Count(id => id == buffId) ?? 0;

    /// <summary>
    /// Grants the waiting special buffs whose condition now holds. Of the weapons left with nothing to wait for, the last is
    /// dropped from the map; the others stay, empty, until a later check.
    /// </summary>
    public void CheckSpecialBuffCondition()
    {
        var emptied = 0;
        foreach (var (weaponUid, pending) in lvUpSpecialBuffMap.ToList())
        {
            pending.RemoveAll(id => Settle(weaponUid, Configs.LvUpBuff.GetById(id)));
            emptied = pending.Count == 0 ? weaponUid : emptied;
        }

        if (emptied != 0)
        {
            lvUpSpecialBuffMap.Remove(emptied);
        }
    }

    private static void Append(OrderedDictionary<int, List<int>> map, int weaponUid, int id)
    {
        map.TryAdd(weaponUid, []);
        map[weaponUid].Add(id);
    }

    /// <summary>Grants the follow-up if it can. False while it has to go on waiting.</summary>
    private bool Settle(int weaponUid, LvUpBuff? chosen)
    {
        var battle = BattleManager.Instance;
        if (chosen is null || ActiveBattle.Player?.GetWeapon(weaponUid) is not { } weapon
            || Configs.LvUpBuffSpecialConfig.GetById(chosen.specialId) is not { } special
            || Configs.LvUpBuff.GetById(special.extraBuffId) is not { } extra)
        {
            return true;
        }

        if (!battle.CheckLvUpBuffConditions(extra, weapon))
        {
            return false;
        }

        weapon.owner.AddBuffs(extra.buffs, null, extra.weaponType > 0 ? weaponUid : 0);
        UIManager.Instance.OpenTopWindow(UIDef.BattleLvUpSpecialBuffNotice, null, chosen);
        battle.AddWeaponLvUpEffect(weaponUid, extra);
        AddLvUpBuff(weaponUid, extra.id);
        return true;
    }
}
