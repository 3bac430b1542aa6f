/*
 * Registers an empty TableSource for each known table, then reads the YAML files under the design
 * folder and adds every entry to the table that its key names. Rows for one table may therefore be
 * spread over several files. Each file, table and row is read inside its own Guard, which bounds
 * how much one thrown fault cuts short.
 */
namespace Packer;

/// <summary>The rows of all design files as they were written, gathered by table in the order of the files' paths.</summary>
internal sealed class DesignSource
{
    private const string Folder = "design/";

    private readonly OrderedDictionary<string, TableSource> tables = [];

    public DesignSource(SourceTree sources, ErrorLog errors)
    {
        foreach (var info in TableInfo.All)
        {
            tables[info.Name] = new TableSource(info);
        }

        foreach (var path in sources.Under(Folder))
        {
            errors.Guard(() => ReadFile(sources, path, errors));
        }
    }

    public IEnumerable<TableSource> Tables => tables.Values;

    /// <summary>
    /// Looks up by the bare class name, so a row type needs a registered table of that name; an
    /// unknown one throws here, while Find returns null.
    /// </summary>
    public TableSource this[Type rowType] => tables[rowType.Name];

    public TableSource? Find(string name) => tables.GetValueOrDefault(name);

    private void ReadFile(SourceTree sources, string path, ErrorLog errors)
    {
        if (!path.EndsWith(".yaml"))
        {
            throw new Location(path).Error("a design file has to end in .yaml");
        }

        foreach (var (name, body) in sources.ReadYaml(path).AsMap().Entries)
        {
            errors.Guard(() => ReadTable(name, body.AsMap(), errors));
        }
    }

    private void ReadTable(YamlText name, YamlMap body, ErrorLog errors)
    {
        var table = Find(name.Text) ?? throw name.Error($"unknown table '{name.Text}'{Spelling.Hint(name.Text, tables.Keys)}");
        if (table.Info.RowType == typeof(Config.Bundle))
        {
            throw name.Error("the packer makes the Bundle rows itself, from the asset folders");
        }

        foreach (var entry in body.Entries)
        {
            errors.Guard(() => table.Add(entry));
        }
    }
}
