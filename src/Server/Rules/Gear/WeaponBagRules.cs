/*
 * Moves weapons in and out of bag holes and sets the role's current bag. Put checks the hole, then
 * the limits of both bag and slot, before it changes anything.
 */
namespace Server;

/// <summary>Packing weapons into bags, and choosing the bag to fight with.</summary>
public sealed class WeaponBagRules : Rules
{
    /// <summary>A weapon that lies in another hole is moved.</summary>
    public static void Put(RoleContext c, WeaponBag_Put request)
    {
        var (bag, weapon) = (c.Bag(request.bagKey), c.Weapon(request.key));
        // A hole that the bag doesn't have is refused just like a full one.
        Require(bag.hole.TryGetValue(request.hole, out var held) && held == 0, "厨具包已满，请先卸下厨具");
        var row = Found(c.Tables.WeaponBag.GetById(bag.id), "武器包不存在");
        var slot = c.Tables.WeaponBagSlot.GetById(request.hole) ?? new WeaponBagSlot();
        var kind = c.RowOf(weapon);
        Require(Allows(row.weaponId, row.weaponType, kind) && Allows(slot.weaponId, slot.weaponType, kind), row.warnTips);
        // Must come before the assignment below: run after it, TakeOut would clear the new place
        // as well.
        c.TakeOut(weapon);
        (bag.hole[request.hole], weapon.belong2Bag) = (weapon.key, bag.key);
    }

    public static void Take(RoleContext c, WeaponBag_Take request) =>
        c.TakeOut(c.Weapon(c.Bag(request.bagKey).hole.GetValueOrDefault(request.hole)));

    public static void Select(RoleContext c, WeaponBag_Select request) => c.Role.curWeaponBag = c.Bag(request.key).key;

    /// <summary>
    /// An empty list sets no limit; when both lists are filled, the weapon must pass both.
    /// </summary>
    private static bool Allows(List<int> ids, List<int> types, Weapon weapon) =>
        (ids.Count == 0 || ids.Contains(weapon.id)) && (types.Count == 0 || types.Contains(weapon.weaponType));
}
