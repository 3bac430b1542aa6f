namespace Packer;

/// <summary>The tables that the game looks up by an enumeration's number have no other ids.</summary>
public sealed class EnumKeyRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var row in tables.AttributeConfig.list)
        {
            if ((AttributeType)row.id == AttributeType.max || !Enum.IsDefined((AttributeType)row.id))
            {
                design.Report(row, null, "the id is not that of an AttributeType");
            }
        }

        foreach (var row in tables.RedDot.list.Where(row => row.id != (int)row.type))
        {
            design.Report(row, nameof(row.type), $"its type has to be the ERedDot numbered {row.id}");
        }
    }
}
