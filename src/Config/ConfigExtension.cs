namespace Config;

/// <summary>Finds rows by a rule instead of a key: in <see cref="Configs"/>, or in a given set of tables.</summary>
public static class ConfigExtension
{
    public static BuffStatus? GetBuffStatusByVal(BuffStatusType type, int val, Func<BuffStatus, bool>? targetFilter = null) =>
        Configs.Tables.GetBuffStatusByVal(type, val, targetFilter);

    public static EquipmentLvlUpCost? GetEquipmentLvlUpCost(int level, int pos, int rmb) =>
        Configs.Tables.GetEquipmentLvlUpCost(level, pos, rmb);

    public static EquipmentLvlUpCost? GetEquipmentUpgradeCost(int level, int pos, int rmb) =>
        Configs.Tables.GetEquipmentUpgradeCost(level, pos, rmb);

    public static float GetEquipmentCompoundAttribute(int qualityId, int pos) =>
        Configs.Tables.GetEquipmentCompoundAttribute(qualityId, pos);

    public static int GetEquipmentMaxLv(int pos) => Configs.Tables.GetEquipmentMaxLv(pos);

    /// <summary>The last stage in table order that the value has reached.</summary>
    public static BuffStatus? GetBuffStatusByVal(
        this ConfigTables tables, BuffStatusType type, int val, Func<BuffStatus, bool>? targetFilter = null)
    {
        var stages = tables.BuffStatus.list;
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            var stage = stages[i];
            if ((targetFilter == null || targetFilter(stage)) && stage.statusType == type && val >= stage.num)
            {
                return stage;
            }
        }

        return null;
    }

    public static EquipmentLvlUpCost? GetEquipmentLvlUpCost(this ConfigTables tables, int level, int pos, int rmb)
    {
        var paid = rmb > 0 ? 1 : 0;
        foreach (var cost in tables.EquipmentLvlUpCost.list)
        {
            if (cost.level == level && cost.isRMBEquipment == paid && cost.type == pos)
            {
                return cost;
            }
        }

        return null;
    }

    /// <summary>The price of leaving a hole level. The last level has a row for its attribute, but cannot be left.</summary>
    public static EquipmentLvlUpCost? GetEquipmentUpgradeCost(this ConfigTables tables, int level, int pos, int rmb) =>
        level < tables.GetEquipmentMaxLv(pos) ? tables.GetEquipmentLvlUpCost(level, pos, rmb) : null;

    /// <summary>The share that the quality adds to the part's main attribute; 0 without a row.</summary>
    public static float GetEquipmentCompoundAttribute(this ConfigTables tables, int qualityId, int pos)
    {
        foreach (var gain in tables.EquipmentCompoundAttribute.list)
        {
            if (gain.quality == qualityId && gain.type == pos)
            {
                return gain.attrAdd;
            }
        }

        return 0;
    }

    public static int GetEquipmentMaxLv(this ConfigTables tables, int pos)
    {
        var highest = 0;
        foreach (var cost in tables.EquipmentLvlUpCost.list)
        {
            if (cost.type == pos)
            {
                highest = Math.Max(highest, cost.level);
            }
        }

        return highest;
    }

    /// <summary>
    /// The price of a day's n-th entry, from 1, into a jump gate: below the first row's counts that row's, and otherwise the gate's
    /// row whose counts hold it; null when there is none.
    /// </summary>
    public static JumpEnterCost? GetJumpEnterCost(this ConfigTables tables, int gate, int entry)
    {
        var costs = tables.JumpEnterCost.list;
        return entry < costs[0].minCount
            ? costs[0]
            : costs.Find(cost => cost.mapItemId == gate && cost.minCount <= entry && entry <= cost.maxCount);
    }
}
