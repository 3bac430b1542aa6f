/*
 * Supplies what Merging needs to merge equipment: which pieces go first, how many materials a
 * piece takes, which ones fit, and what happens to both sides. The rule row for the main piece's
 * current quality decides the count and the kind of material.
 */
namespace Server;

/// <summary>Merging equipment, which is free.</summary>
internal sealed class EquipmentMerging(RoleContext c) : Merging<GDEquipment>
{
    /// <summary>
    /// Worn pieces come first, then a higher rmb, then the smaller key, which the minus sign puts
    /// ahead. MergeAll takes its materials from the other end.
    /// </summary>
    protected override IEnumerable<GDEquipment> MostValuedFirst() => c.Role.equipments.Values
        .Where(piece => c.Tables.Equipment.map.ContainsKey(piece.id))
        .OrderByDescending(piece => (piece.planId, c.RowOf(piece).rmb, -piece.key));

    protected override int MaterialCount(GDEquipment main) => RuleOf(main).sameEquipIdCost + RuleOf(main).sameEquipQualityCost;

    /// <summary>
    /// Once the rule has any same-id cost, all the materials must share the main piece's id.
    /// </summary>
    protected override bool Feeds(GDEquipment material, GDEquipment main) => material.quality == main.quality
        && (RuleOf(main).sameEquipIdCost > 0 ? material.id == main.id : c.RowOf(material).type == c.RowOf(main).type);

    protected override GDRewardItem Raise(GDEquipment main) =>
        new() { itemType = (int)RewardType.equipment, id = main.id, num = 1, ext = ++main.quality, key = main.key };

    protected override void UseUp(GDEquipment material)
    {
        c.TakeOff(material);
        c.Role.equipments.Remove(material.key);
    }

    private EquipmentCompound RuleOf(GDEquipment piece) =>
        c.Tables.EquipmentCompound.list.Find(rule => rule.qualityId == piece.quality) ?? new EquipmentCompound();
}
