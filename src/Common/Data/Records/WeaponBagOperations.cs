/*
 * Checks an owned bag against its design row: a hole is free when a listed slot holds 0, and a
 * weapon must pass both the id list and the type list.
 */
namespace Common;

/// <summary>What the design tables say about an owned weapon bag.</summary>
public static class WeaponBagOperations
{
    extension(GDWeaponBag bag)
    {
        public WeaponBag? GetConfig() => Configs.WeaponBag.GetById(bag.id);

        public bool HaveEmptyHole() => Configs.WeaponBag.map[bag.id].slots.Exists(slot => bag.hole[slot] == 0);

        public bool CanEquip(int weaponId)
        {
            var row = Configs.WeaponBag.map[bag.id];
            var type = Configs.Weapon.map[weaponId].weaponType;
            return Allows(row.weaponId, weaponId) && Allows(row.weaponType, type);
        }
    }

    /// <summary>
    /// An empty list sets no limit.
    /// </summary>
    private static bool Allows(List<int> only, int value) => only.Count == 0 || only.Contains(value);
}
