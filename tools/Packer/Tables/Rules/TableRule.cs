namespace Packer;

/// <summary>A rule over the design tables. The packer finds every subclass, and runs it once the tables have compiled.</summary>
public abstract class TableRule : IContentCheck
{
    public void Check(ContentSet content)
    {
        if (content.Shared<CompiledTables>() is { } design)
        {
            Check(design.Tables, design);
        }
    }

    protected abstract void Check(ConfigTables tables, CompiledTables design);
}
