namespace Packer;

/// <summary>A pond or an ore site on a world has its row in the table of its kind.</summary>
public sealed class MapItemDataRule : TableRule
{
    private const int Pond = 4;
    private const int FirstOre = 5;
    private const int SecondOre = 6;

    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var item in tables.ZelmirMapItemConfig.list)
        {
            if (item.type == Pond)
            {
                design.RequireRow<ZelmirFishing>(item, nameof(item.dataId), item.dataId);
            }
            else if (item.type is FirstOre or SecondOre)
            {
                design.RequireRow<ZelmirOre>(item, nameof(item.dataId), item.dataId);
            }
        }
    }
}
