namespace Server;

/// <summary>Wearing equipment, raising the holes that it is worn in, and breaking it down.</summary>
public sealed class EquipRules : Rules
{
    /// <summary>The one outfit that a role has.</summary>
    private const int WornPlan = 1;

    public static void Wear(RoleContext c, Equip_Wear request)
    {
        var piece = c.Piece(request.key);
        var hole = c.HoleOf(piece);
        c.Role.equipments.GetValueOrDefault(hole.equipKey)?.planId = 0;
        (hole.equipKey, piece.planId) = (piece.key, WornPlan);
    }

    public static void TakeOff(RoleContext c, Equip_TakeOff request)
    {
        var piece = c.Piece(request.key);
        Require(piece.planId != 0, "装备未穿戴");
        c.TakeOff(piece);
    }

    public static void Upgrade(RoleContext c, Equip_Upgrade request)
    {
        var piece = c.Piece(request.key);
        var (row, hole) = (c.RowOf(piece), c.HoleOf(piece));
        var cost = Found(c.Tables.GetEquipmentUpgradeCost(hole.lv, row.type, row.rmb), "已达到最大等级");
        c.Spend.Coins(cost.coin);
        c.Spend.Items(cost.item);
        hole.lv++;
        c.Tasks.Count(TaskType.levelupEquipment, subject: row.type);
        c.Tasks.Reach(TaskType.equipLevel, hole.lv, row.type);
    }

    /// <summary>A piece yields the materials of the hole level that has the number of its quality step.</summary>
    public static List<GDRewardItem> Decompose(RoleContext c, Equip_Decompose request)
    {
        Require(request.keys is { Count: > 0 }, "请选择装备");
        foreach (var piece in request.keys.Select(c.Piece))
        {
            Require(piece.planId == 0, "请先卸下装备");
            var row = c.RowOf(piece);
            c.Role.equipments.Remove(piece.key);
            c.Grant.Items(c.Tables.GetEquipmentLvlUpCost(piece.quality, row.type, row.rmb)?.item ?? []);
        }

        return c.Granted;
    }
}
