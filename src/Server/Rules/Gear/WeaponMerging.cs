/*
 * Supplies what Merging needs to merge weapons, with the WeaponQuality step of the main weapon
 * setting the materials and the price. Raise pays and lifts the main weapon; UseUp then empties
 * each material and removes it.
 */
namespace Server;

/// <summary>Merging weapons, which has a price. A material gives back what its levels cost, and its accessories.</summary>
internal sealed class WeaponMerging(RoleContext c) : Merging<GDWeapon>
{
    /// <summary>
    /// Weapons in the current bag come first, then other packed ones, then higher levels, then
    /// smaller keys, so loose low-level weapons are used up first.
    /// </summary>
    protected override IEnumerable<GDWeapon> MostValuedFirst() => c.Role.weapons.Values
        .Where(weapon => c.Tables.Weapon.map.ContainsKey(weapon.id))
        .OrderByDescending(weapon => (weapon.belong2Bag == c.Role.curWeaponBag, weapon.belong2Bag != 0, weapon.lv, -weapon.key));

    protected override int MaterialCount(GDWeapon main) => c.StepOf(main).sameWeaponIdCost + c.StepOf(main).sameWeaponQualityCost;

    protected override bool Feeds(GDWeapon material, GDWeapon main) => material.quality == main.quality
        && (c.StepOf(main).sameWeaponIdCost != 0
            ? material.id == main.id
            : c.RowOf(material).weaponType == c.RowOf(main).weaponType);

    /// <summary>
    /// Lets MergeAll pass over a weapon that the role can't afford and go on to the next.
    /// </summary>
    protected override bool CanPay(GDWeapon main) =>
        c.Role.coin >= c.StepOf(main).coin && c.StepOf(main).item.All(item => c.Spend.Available(item.Key) >= item.Value);

    protected override GDRewardItem Raise(GDWeapon main)
    {
        // Read before quality goes up, so the price is that of the step being left. Furnish runs
        // after, so it sees the new quality.
        var step = c.StepOf(main);
        c.Spend.Coins(step.coin);
        c.Spend.Items(step.item);
        main.quality++;
        c.Furnish(main);
        return new() { itemType = (int)RewardType.weapon, id = main.id, num = 1, ext = main.quality, key = main.key };
    }

    protected override void UseUp(GDWeapon material)
    {
        c.TakeOut(material);
        c.RefundLevels(material);
        c.Grant.Items(material.accessories.Values.Select(accessory => KeyValuePair.Create(accessory, 1)));
        c.Role.weapons.Remove(material.key);
    }
}
