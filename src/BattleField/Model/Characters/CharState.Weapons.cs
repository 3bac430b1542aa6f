namespace BattleField;

public partial class CharState
{
    public List<WeaponObj> weapons { get; } = [];

    /// <summary>0 for one ring of knives, 1 for nested rings.</summary>
    public int knifeState { get; set; }

    /// <param name="uniqueID">0 for a new one.</param>
    /// <returns>Null when the row names no kind of weapon.</returns>
    public WeaponObj? AddWeapon(WeaponModel weaponModel, int uniqueID, int level, int quality, bool active)
    {
        uniqueID = uniqueID == 0 ? BattleGlobal.GenerateUniqueID() : uniqueID;
        if (WeaponObj.CreateWeaponObj(uniqueID, weaponModel, this, level, quality, active) is not { } weapon)
        {
            return null;
        }

        weapons.Add(weapon);
        weapon.OnAdd();
        SettleIn(weapon);
        EventDispatcher.Instance.DispatchEvent(EventType.PlayerWeaponChanged, weaponModel.weaponType);
        return weapon;
    }

    /// <summary>A weapon with its row's buffs, but without what the player's record adds to it.</summary>
    public WeaponObj? AddWeaponWithOutBuff(int weaponId, int uniqueID = 0, int level = 1, bool fromPet = false) =>
        Configs.Weapon.GetById(weaponId) is { } row
            ? AddWeapon(new WeaponModel(row, property.pkg, null, fromPet), uniqueID, level, 0, true)
            : null;

    /// <summary>One of the player's own weapons. It stays idle until the battle activates it.</summary>
    public void AddWeaponWithBuff(GDWeapon data)
    {
        var uniqueID = BattleGlobal.GenerateUniqueID();
        if (data.GetConfig() is { } row)
        {
            AddWeapon(new WeaponModel(row, property.pkg, data, false), uniqueID, data.lv, data.quality, false);
        }

        if (data.GetWeaponDataConfig() is not null)
        {
            AddWeaponBuff(data, uniqueID);
        }
    }

    /// <summary>Adds the buffs of the weapon's abilities and accessories, of the bag, and of its slot in the bag.</summary>
    public void AddWeaponBuff(GDWeapon data, int guid)
    {
        data.GetWeaponDataConfig()?.ablity.ForEach(id => AddAbility(data, id, guid));
        foreach (var accessory in data.accessories.Values)
        {
            AddBuff(Configs.WeaponAccessories.GetById(accessory)?.buff ?? 0, this, 0, guid);
        }

        var bag = DataManager.Instance.CurWeaponBag();
        AddBuffs(bag.GetConfig()?.buffs, this, guid);
        AddBuffs(Configs.WeaponBagSlot.GetById(bag.hole.FindKeyByValue(data.key))?.buffs, this, guid);
    }

    /// <param name="weaponType">0 for all.</param>
    public List<WeaponObj> GetWeapons(int weaponType) => weaponType == 0 ? [.. weapons] : GetWeaponsByWeaponType(weaponType);

    /// <param name="weaponType">0 for all.</param>
    public int CountWeapons(int weaponType)
    {
        var count = 0;
        foreach (var weapon in weapons)
        {
            count += weaponType == 0 || weapon.model.weaponType == weaponType ? 1 : 0;
        }

        return count;
    }

    public WeaponObj? GetWeaponByType(int weaponType) => FindWeapon(weaponType, static weapon => weapon.model.weaponType);

    public WeaponObj? GetWeapon(int uniqueID) => FindWeapon(uniqueID, static weapon => weapon.uniqueID);

    public List<WeaponObj> GetAllWeaponByType(int weaponType) => GetWeaponsByWeaponType(weaponType);

    public List<WeaponObj> GetWeaponsByWeaponType(int weaponType) =>
        weapons.FindAll(weapon => weapon.model.weaponType == weaponType);

    public List<WeaponObj> GetWeaponsById(int id) => weapons.FindAll(weapon => weapon.model.id == id);

    public List<WeaponObj> GetLvUpWeapons() =>
        weapons.FindAll(weapon => weapon.originType == 0 && !weapon.HasTag(WeaponTags.noLvUpInBattle));

    public List<WeaponObj> GetWeaponsByAttackType(AttributeType type) =>
        weapons.FindAll(weapon => weapon.model.configLevel?.attributeMap.ContainsKey(type) == true);

    /// <summary>The mean of each weapon's strongest kind of attack, over the weapons that have one.</summary>
    /// <param name="weaponType">0 for all.</param>
    public float GetWeaponAttack(int weaponType)
    {
        var (sum, count) = (0f, 0);
        foreach (var weapon in weapons)
        {
            if ((weaponType == 0 || weapon.model.weaponType == weaponType)
                && StrongestAttack(weapon.model.pkg) is > 0 and var attack)
            {
                (sum, count) = (sum + attack, count + 1);
            }
        }

        return count == 0 ? 0 : sum / count;
    }

    /// <summary>Takes the weapons of those types off the list, and does nothing else to them.</summary>
    public List<WeaponNormal?> RemoveWeapons(List<int> modelTypeList)
    {
        var removed = weapons.FindAll(weapon => modelTypeList.Contains(weapon.model.weaponType));
        weapons.RemoveAll(removed.Contains);
        return removed.ConvertAll(weapon => weapon as WeaponNormal);
    }

    public void ResetKnifeWeaponState() => KnifeLayout.Arrange(this);

    public void SetHammerToPlayerDistance(float distance)
    {
        foreach (var weapon in weapons)
        {
            if (weapon.model.weaponType == BattleGlobal.WeaponHammer && weapon.lastBullet is BulletStateHammer hammer)
            {
                hammer.SetToPlayerDistance(distance);
            }
        }
    }

    /// <summary>What follows for a weapon that has just joined the list.</summary>
    internal void SettleIn(WeaponObj weapon)
    {
        if (weapon.model.weaponType == BattleGlobal.WeaponKnife)
        {
            ResetKnifeWeaponState();
        }

        AddBuffs(weapon.model.config.buffs, this, weapon.uniqueID);
    }

    private static float StrongestAttack(AttributePackage pkg)
    {
        var strongest = 0f;
        for (var kind = AttributeType.attack1; kind <= AttributeType.attack7; kind++)
        {
            strongest = MathF.Max(strongest, pkg[kind]);
        }

        return strongest;
    }

    private WeaponObj? FindWeapon(int key, Func<WeaponObj, int> keyOf)
    {
        foreach (var weapon in weapons)
        {
            if (keyOf(weapon) == key)
            {
                return weapon;
            }
        }

        return null;
    }

    private void AddAbility(GDWeapon data, int id, int guid)
    {
        if (Configs.WeaponQualityAblity.GetById(id) is { buffs.Count: > 0 } row
            && row.quality <= data.GetQualityConfig()?.quality && data.abilityLevels.TryGetValue(id, out var level))
        {
            AddBuff(row.buffs.ElementAtOrDefault(level - 1), this, 0, guid);
            row.lvlUpBuff.ForEach(choice => ActiveBattle.Manager?.data.AddLvUpBuff(guid, choice));
        }
    }
}
