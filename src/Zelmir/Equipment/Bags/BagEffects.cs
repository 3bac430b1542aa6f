namespace Zelmir;

/// <summary>The lines that describe what a bag and its holes do for the weapons in them.</summary>
internal static class BagEffects
{
    /// <param name="places">How many to look at: the bag's own effect, if it has one, then every hole.</param>
    public static List<(string Desc, int Quality)> Of(WeaponBag bag, int places = int.MaxValue)
    {
        List<(string, int)> lines = bag.buffs.Count > 0 ? [(bag.buffDesc, bag.quality)] : [];
        var holes = bag.slots.Take(places - lines.Count).Select(id => Configs.WeaponBagSlot.map[id]);
        return [.. lines, .. holes.Where(hole => hole.buffs.Count > 0).Select(hole => (hole.desc, hole.quality))];
    }
}
