namespace Packer;

/// <summary>The tables as the game will read them, and a way to report a fault at the line where a row was written.</summary>
public sealed class CompiledTables
{
    private readonly Dictionary<object, RowSource> sources = [];
    private readonly DesignSource design;

    internal CompiledTables(ConfigTables tables, DesignSource design, ContentSet content)
    {
        Tables = tables;
        Content = content;
        this.design = design;
        foreach (var (row, source) in design.Tables.SelectMany(table => table.Info.In(tables).Rows.Zip(table.Rows)))
        {
            sources[row] = source;
        }
    }

    public ConfigTables Tables { get; }

    public ContentSet Content { get; }

    /// <summary>Where the field was written, perhaps in a base; the row's own line for none, or for one left out.</summary>
    public Location Locate(object row, string? field = null)
    {
        var source = sources[row];
        return (field == null ? null : design[row.GetType()].Flatten(source)[field]?.At) ?? source.At;
    }

    public void Report(object row, string? field, string reason)
    {
        var table = design[row.GetType()].Info;
        var name = table.IsSingle ? table.Name : $"{table.Name} {sources[row].Id}";
        Content.Errors.Add(Locate(row, field), $"{name}: {reason}");
    }

    /// <summary>Reports the row unless the table of <typeparamref name="TTarget"/> has that id.</summary>
    public void RequireRow<TTarget>(object row, string field, int id)
    {
        if (!design[typeof(TTarget)].Has(id))
        {
            Report(row, field, $"no {typeof(TTarget).Name} {id}");
        }
    }

    public void RequireAsset(object row, string field, string assetPath) => Content.RequireAsset(assetPath, Locate(row, field));
}
