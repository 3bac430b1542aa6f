namespace Server;

/// <summary>Merging: materials are used up to raise a piece or a weapon by one quality step.</summary>
public sealed class MergeRules : Rules
{
    private const int OneKey = 0;

    /// <returns>The raised things, and nothing of what the materials gave back.</returns>
    public static List<GDRewardItem> Merge(RoleContext c, Weapon_Merge request)
    {
        var (pieces, weapons) = (new EquipmentMerging(c), new WeaponMerging(c));
        List<GDRewardItem> results = request.mergeType switch
        {
            OneKey => [.. pieces.MergeAll(), .. weapons.MergeAll()],
            (int)RewardType.equipment => [pieces.Merge([.. (request.keys ?? []).Select(c.Piece)])],
            (int)RewardType.weapon => [weapons.Merge([.. (request.keys ?? []).Select(c.Weapon)])],
            _ => [],
        };
        Require(results.Count > 0, "没有可以合成的物品");
        c.Tasks.Count(TaskType.compound, results.Count);
        return results;
    }
}
