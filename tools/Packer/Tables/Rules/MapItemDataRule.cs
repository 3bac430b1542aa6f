namespace Packer;

/// <summary>A pond or an ore site has its row in the table of its kind, and no item lets go of a player inside it.</summary>
public sealed class MapItemDataRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var item in tables.ZelmirMapItemConfig.list)
        {
            if ((MapItemType)item.type == MapItemType.pond)
            {
                design.RequireRow<ZelmirFishing>(item, nameof(item.dataId), item.dataId);
            }
            else if ((MapItemType)item.type is MapItemType.coinOre or MapItemType.diamondOre)
            {
                design.RequireRow<ZelmirOre>(item, nameof(item.dataId), item.dataId);
            }

            if (item.leaveDistance < item.distance)
            {
                design.Report(item, nameof(item.leaveDistance), "must not be below the distance");
            }
        }
    }
}
