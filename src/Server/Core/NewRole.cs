/*
 * Fills a newcomer's record inside the first request that runs on it, before the daily catch-up
 * and the request's own work. SetUp writes the fixed values and grants the kit, then Arm adds a
 * missing bag or weapon and loads the first bag. The result is saved only with that request's
 * commit, so an undone attempt runs it again.
 */
namespace Server;

/// <summary>What every role starts with.</summary>
public static class NewRole
{
    /// <summary>The reward row of a newcomer's kit. If it lacks a bag or a weapon, that of the lowest id is added.</summary>
    public const int StarterKit = 9999;

    public const int FirstLevel = 101;

    private const int FirstGun = 1;
    private const string Name = "见习厨师";

    internal static void SetUp(RoleContext c, SavedRole saved)
    {
        var role = c.Role;
        (role.id, role.uId, role.sId, role.uKey) = (saved.Id, saved.Id, 1, saved.UserKey);
        role.userInfo.name = Name;
        role.lv = 1;
        role.createAt = role.lastEnergyRecoverTime = c.Now;
        // At the limit, recovery adds nothing; its step restarts when a request first takes energy
        // below it.
        role.energy = c.Global.recoverEnergyMax;
        role.levelInfo.curLevel = FirstLevel;
        role.fish.gunId = FirstGun;
        role.functionUnlock[(int)FunctionType.taskBegin] = false;
        foreach (var part in Enum.GetValues<EMEquipPart>())
        {
            // Each part starts at its lowest listed level: rows 0, 1 and 2 give 0, no rows give 1.
            var levels = c.Tables.EquipmentLvlUpCost.list.Where(row => row.type == (int)part).Select(row => row.level);
            role.equipHole.equip[part] = new GDEquipHoleInfo { lv = levels.DefaultIfEmpty(1).Min() };
        }

        c.Tasks.MatchTables();
        if (c.Tables.Reward.map.ContainsKey(StarterKit))
        {
            c.Grant.Reward(StarterKit);
        }

        Arm(c);
    }

    private static void Arm(RoleContext c)
    {
        var (role, tables) = (c.Role, c.Tables);
        if (role.weaponBags.Count == 0 && tables.WeaponBag.list.Count > 0)
        {
            c.Grant.WeaponBag(tables.WeaponBag.map.Keys.Min());
        }

        if (role.weapons.Count == 0 && tables.Weapon.list.Count > 0)
        {
            c.Grant.Weapon(tables.Weapon.map.Keys.Min());
        }

        if (role.weaponBags.Values.FirstOrDefault() is { } bag)
        {
            role.curWeaponBag = bag.key;
            // Pairing stops at the shorter side: three slots and two weapons leave the third slot
            // as it was.
            foreach (var (slot, weapon) in bag.hole.Keys.ToList().Zip(role.weapons.Values))
            {
                (bag.hole[slot], weapon.belong2Bag) = (weapon.key, bag.key);
            }
        }

        // What the player has from the start is not announced as new.
        foreach (var card in role.card.weapon.Values)
        {
            card.flag = 0;
        }
    }
}
