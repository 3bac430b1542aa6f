/*
 * Compiles a table row by row: the row is flattened, its scope is built, and each written field is
 * found by reflection and handed to the ValueCompiler with the rules its attributes declare. Those
 * rules are cached per field. Each row and each field runs in a Guard of its own, so a fault in
 * one field does not keep the loop from the next.
 */
using Veltra.Dree;
using Veltra.Reflect;

namespace Packer;

/// <summary>Turns written rows into documents that hold every field, the ones left out as empty values.</summary>
internal sealed class RowCompiler(DesignSource design, ContentSet content, ErrorLog errors)
{
    private const string LinkPrefix = "c_item_";

    private readonly ValueCompiler values = new(design, content, errors);
    private readonly Dictionary<PropInfo, FieldRules> rules = [];

    public DreeDocument Compile(TableSource table)
    {
        var rows = new DreeDocument();
        foreach (var row in table.Rows)
        {
            errors.Guard(() => rows[$"{row.Id}"] = Compile(table, row));
        }

        // A single table yields the document of its row itself, without the id as a key in front;
        // if it has no row, the empty document is returned.
        return table.Info.IsSingle && rows.Count > 0 ? rows[0].value.AsDocument! : rows;
    }

    private static PropInfo FindField(TableInfo table, YamlText name)
    {
        var type = TypeInfo.Of(table.RowType);
        var field = type.props.FirstOrDefault(known => known.fi!.Name == name.Text) ?? throw name.Error(
            $"{table.Name} has no field '{name.Text}'{Spelling.Hint(name.Text, type.props.Select(known => known.fi!.Name))}");
        // A field with a prefixed twin is refused, since the ids belong in the twin.
        if (type[LinkPrefix + field.name] != null)
        {
            throw name.Error($"'{name.Text}' is filled in when the game loads; give the ids in '{LinkPrefix}{name.Text}'");
        }

        var isKey = !table.IsSingle && field == type.props[0];
        return isKey ? throw name.Error($"'{name.Text}' is the key in front of the row") : field;
    }

    private DreeDocument Compile(TableSource table, RowSource row)
    {
        var type = TypeInfo.Of(table.Info.RowType);
        var written = table.Flatten(row);
        var key = type.props[0];
        // Starting from a new instance gives the document every field before the written ones
        // overwrite theirs.
        var document = DreeUtils.O2Q(type.New()).AsDocument!;
        var scope = Scope.Empty with { Design = design };
        if (!table.Info.IsSingle)
        {
            Set(document, key, new YamlText(row.At, $"{row.Id}"), scope);
            // The id goes into scope before the let entries are added, so that these and the
            // fields can use it, both as 'id' and under the key's own name.
            scope = scope.With("id", row.Id).With(key.name, row.Id);
        }

        scope = scope.With(written[TableSource.LetKey]!.AsMap().Entries);
        foreach (var (name, value) in written.Without(TableSource.LetKey).Entries)
        {
            errors.Guard(() => Set(document, FindField(table.Info, name), value, scope));
        }

        // The key is skipped because it was set from the row's id above. Only int fields with a
        // required reference count as missing; the error goes to the row's line, as there is no
        // field to point to.
        foreach (var field in type.props.Where(field => field != key && IsRequired(field) && written[field.name] == null))
        {
            errors.Add(row.At, $"{table.Info.Name} {row.Id} needs '{field.name}'");
        }

        return document;
    }

    private void Set(DreeDocument document, PropInfo field, Yaml value, Scope scope) =>
        document[field.name] = values.Compile(value, field.type, RulesOf(field), scope);

    private bool IsRequired(PropInfo field) =>
        field.type == typeof(int) && RulesOf(field).References.Any(reference => reference.Required);

    private FieldRules RulesOf(PropInfo field) => DictionaryEx.GetOrAdd(rules, field, FieldRules.Of);
}
