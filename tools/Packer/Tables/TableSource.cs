/*
 * Gathers the entries of one table through Add and later lays each row over what it extends
 * through Flatten. Add decides by the table and the key whether an entry is a field of a single
 * object, a base, a labelled row or a ladder of rows. Ids and labels are unique, and a repeat
 * throws with the place of the earlier one. All entries must be added before Flatten is called,
 * since a row can extend one that is added after it.
 */
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>What the design files say about one table: its rows in order, their labels and the bases they extend.</summary>
internal sealed partial class TableSource(TableInfo info)
{
    public const string LetKey = "let";

    private const string ExtendsKey = "extends";

    private readonly OrderedDictionary<int, RowSource> rows = [];
    private readonly Dictionary<string, int> labels = [];
    /// <summary>
    /// A list and not a dictionary, because several files may each have a base of the same name;
    /// FindBase chooses between them.
    /// </summary>
    private readonly List<(string Name, RowSource Source)> bases = [];
    private readonly List<YamlEntry> singleFields = [];

    public TableInfo Info { get; } = info;

    public IReadOnlyDictionary<string, int> Labels => labels;

    /// <summary>The rows in order; a single-object table has one, made of the fields from all files.</summary>
    public IEnumerable<RowSource> Rows => Info.IsSingle ? [SingleRow()] : rows.Values;

    public bool Has(int id) => rows.ContainsKey(id);

    public void Add(YamlEntry entry)
    {
        var (key, value) = entry;
        if (Info.IsSingle)
        {
            singleFields.Add(singleFields.Find(other => other.Key.Text == key.Text) is { } earlier
                ? throw key.Error($"{Info.Name}.{key.Text} is already set at {earlier.Key.At}")
                : entry);
        }
        else if (key.Text.StartsWith('_'))
        {
            // A base is kept apart from rows, so it is not compiled as a row itself. Its id of 0
            // is only a filler.
            bases.Add((key.Text, new RowSource(0, key.At, value.AsMap(), [])));
        }
        else if (LabelledId().Match(key.Text) is { Success: true } match)
        {
            // The key "12 sword" gives id 12 and label sword. The row is added first, so a
            // repeated id throws before its label is recorded.
            var id = Scope.Empty.Int(key with { Text = match.Groups["id"].Value });
            AddRow(new RowSource(id, key.At, value.AsMap(), []));
            AddLabel(key with { Text = match.Groups["label"].Value }, id);
        }
        else
        {
            AddRows(key, value.AsMap());
        }
    }

    /// <summary>The row laid over all that it extends: a field replaces its base's whole, and the variables add up.</summary>
    public YamlMap Flatten(RowSource row) => Flatten(row, []);

    [GeneratedRegex(@"^(?<id>-?\d+) +(?<label>[A-Za-z]\w*)$")]
    private static partial Regex LabelledId();

    /// <summary>
    /// OverlaidWith alone would replace the whole let map, so the two maps are merged and put back.
    /// For example, {a: 1, b: 2} under {b: 3} becomes {a: 1, b: 3}.
    /// </summary>
    private static YamlMap Overlay(YamlMap under, YamlMap over) => WithVariables(under.OverlaidWith(over),
        (under[LetKey]?.AsMap() ?? new YamlMap(over.At, [])).OverlaidWith(over[LetKey]?.AsMap() ?? new YamlMap(over.At, [])));

    private static YamlMap WithVariables(YamlMap row, YamlMap variables) =>
        row.OverlaidWith(new YamlMap(row.At, [new YamlEntry(new YamlText(row.At, LetKey), variables)]));

    private RowSource SingleRow()
    {
        // A single-object table without any field still gives one empty row, placed at "design".
        var at = singleFields.FirstOrDefault()?.Key.At ?? new Location("design");
        return new RowSource(0, at, new YamlMap(at, singleFields), []);
    }

    private void AddRows(YamlText key, YamlMap body)
    {
        foreach (var counters in Ladder.Combinations(body[Ladder.EachKey], Scope.Empty))
        {
            // The key is evaluated once per combination of counters, and one combination can give
            // several ids. Counters are added after the let variables, so they win over one of the
            // same name.
            foreach (var id in Ladder.Numbers(key, Scope.Empty.With(body[LetKey]?.AsMap().Entries ?? []).With(counters)))
            {
                AddRow(new RowSource(id, key.At, body.Without(Ladder.EachKey), counters));
            }
        }
    }

    private void AddRow(RowSource row)
    {
        if (!rows.TryAdd(row.Id, row))
        {
            throw row.At.Error($"{Info.Name} {row.Id} is already defined at {rows[row.Id].At}");
        }
    }

    private void AddLabel(YamlText label, int id)
    {
        if (!labels.TryAdd(label.Text, id))
        {
            throw label.Error($"{Info.Name} already has a row labelled '{label.Text}' at {rows[labels[label.Text]].At}");
        }
    }

    private YamlMap Flatten(RowSource row, RowSource[] heirs)
    {
        // The heirs are only the path down to this row, so two branches may share a base, while a
        // circle is caught before it recurses without end.
        if (heirs.Contains(row))
        {
            throw row.At.Error($"this {Info.Name} row extends itself");
        }

        var counters = WithVariables(new YamlMap(row.At, []), new YamlMap(row.At, row.Counters));
        // Later maps win: bases in their written order, then the row's own body, then its
        // counters. With extends [_a, _b], a field in both comes from _b unless the row sets it.
        return (row.Body[ExtendsKey]?.AsOneOrMany() ?? [])
            .Select(name => Flatten(FindBase(name, row), [.. heirs, row]))
            .Append(row.Body.Without(ExtendsKey))
            .Append(counters)
            .Aggregate(Overlay);
    }

    private RowSource FindBase(Yaml written, RowSource heir)
    {
        var name = written.AsText();
        if (!name.StartsWith('_'))
        {
            // A name without an underscore is a formula that gives a row id. It can use this
            // table's labels, the heir's id and its counters.
            var id = (Scope.Empty with { Labels = labels }).With("id", heir.Id).With(heir.Counters).Int(written);
            return rows.GetValueOrDefault(id) ?? throw written.Error($"no {Info.Name} {id} to extend");
        }

        var found = bases.Where(other => other.Name == name).Select(other => other.Source).ToList();
        // A base in the heir's own file comes first; otherwise the name must be unique across the
        // files.
        return found.Find(other => other.At.File == written.At.File) ?? found switch
        {
            [var only] => only,
            [] => throw written.Error(
                $"{Info.Name} has no base '{name}'{Spelling.Hint(name, bases.Select(other => other.Name))}"),
            _ => throw written.Error($"'{name}' could be any of {string.Join(", ", found.Select(other => other.At))}"),
        };
    }
}
