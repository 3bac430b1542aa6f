namespace Packer;

/// <summary>A shop tab has both of its icons, the plain and the selected.</summary>
public sealed class ShopTabIconRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var tab in tables.ShopMain.list)
        {
            design.RequireAsset(tab, nameof(tab.iconPrefix), tab.iconPrefix.Replace("{0}", "0"));
            design.RequireAsset(tab, nameof(tab.iconPrefix), tab.iconPrefix.Replace("{0}", "1"));
        }
    }
}
