/*
 * Compiles a written value according to the type of its field, and calls itself for the items of
 * lists and the keys and values of maps. The field's rules travel along and are narrowed to a
 * column, key or value, so that references and assets are checked where the single number or text
 * is read. A missing row is logged and compiling goes on, while a value of the wrong form throws.
 */
using Veltra.Dree;

namespace Packer;

/// <summary>Turns a written value into one of its field's type, and checks the rows and assets that it names.</summary>
internal sealed class ValueCompiler(DesignSource design, ContentSet content, ErrorLog errors)
{
    private const string ValueKey = "value";

    /// <summary>
    /// The order of the arms matters: one generic argument means a list, and a type that reaches
    /// the last arm must have two.
    /// </summary>
    public DreeValue Compile(Yaml written, Type type, FieldRules rules, Scope scope) => type switch
    {
        _ when type == typeof(int) => CompileInt(written, rules, scope),
        _ when type == typeof(float) => (DreeValue)(float)scope.Number(written),
        _ when type == typeof(string) => CompileText(written, rules.Asset, scope),
        { IsEnum: true } => CompileEnum(written, type, scope),
        { GenericTypeArguments: [var item] } => CompileList(written, item, rules, scope),
        _ => CompileMap(written.AsMap(), type.GenericTypeArguments[0], type.GenericTypeArguments[1], rules, scope),
    };

    private static DreeValue CompileEnum(Yaml written, Type type, Scope scope)
    {
        // A word is a member's name, which may come from a variable as "${kind}"; anything else is a member's number.
        var text = new YamlText(written.At, scope.Text(written));
        // Text such as Fire2 is taken as a name, while 2 or -1 goes on as a number. Empty text has
        // no first character and so is no name either.
        if (text.Text.All(char.IsLetterOrDigit) && text.Text is [not (>= '0' and <= '9'), ..])
        {
            return (Enum)text.AsEnum(type);
        }

        var number = scope.Int(text);
        // Only numbers with a member of their own pass, so a sum of flags without one is rejected.
        return Enum.IsDefined(type, number) ? number : throw written.Error($"{type.Name} has no member numbered {number}");
    }

    /// <summary>The items with ranges and <c>{each, value}</c> spread out, each with the variables that it sees.</summary>
    private static IEnumerable<(Yaml Item, Scope Scope)> Items(Yaml written, Type itemType, Scope scope) =>
        written.AsOneOrMany().SelectMany(item => item switch
        {
            YamlMap loop when loop[Ladder.EachKey] is { } each => Ladder.Combinations(each, scope)
                .Select(counters => (loop.AllowOnly(Ladder.EachKey, ValueKey).Require(ValueKey), scope.With(counters))),
            _ when itemType.IsValueType => Ladder.Spread([item], scope).Select(number => (number, scope)),
            _ => [(item, scope)],
        });

    private int CompileInt(Yaml written, FieldRules rules, Scope scope)
    {
        // Bare labels come from the first referenced table alone; a label of another table has to
        // be written as Table.label.
        var labelled = rules.References is [var first, ..] ? scope with { Labels = design[first.RowType].Labels } : scope;
        var number = labelled.Int(written);
        foreach (var reference in rules.References)
        {
            // Zero means no row unless the reference is required, and the numbers in Except are
            // exempt in either case. Any other number must exist in each of the referenced tables.
            var meansNone = (number == 0 && !reference.Required) || reference.Except.Contains(number);
            if (!meansNone && !design[reference.RowType].Has(number))
            {
                errors.Add(written.At, $"no {reference.RowType.Name} {number}");
            }
        }

        return number;
    }

    private string CompileText(Yaml written, AssetPathAttribute? asset, Scope scope)
    {
        var text = scope.Text(written);
        // Empty text names no asset, so it is neither resolved nor required.
        if (asset == null || text.Length == 0)
        {
            return text;
        }

        // The resolved path is what gets checked and stored, not the text as written.
        var path = ContentPaths.Resolve(text, written.At, asset.Extension);
        if (!path.EndsWith(asset.Extension))
        {
            throw written.Error($"expected the path of a {asset.Extension} file, but found '{path}'");
        }

        content.RequireAsset(path, written.At);
        return path;
    }

    private DreeArray CompileList(Yaml written, Type itemType, FieldRules rules, Scope scope)
    {
        var holdsLists = itemType.GenericTypeArguments.Length == 1;
        var array = new DreeArray();
        foreach (var (item, itemScope) in Items(written, itemType, scope))
        {
            // Taken leniently, [1, 2] would become two entries of one number instead of the one entry that was meant.
            if (holdsLists && item is YamlText)
            {
                throw item.Expected("an entry in brackets of its own, as in [[1, 2], [3, 4]]");
            }

            // Nested lists get the rules whole, and the innermost list picks one by position. In
            // [[1, 2], [3, 4]], 1 and 3 use column 0, and 2 and 4 use column 1. The count is read
            // before the item is added, so it equals the item's index.
            array.Add(Compile(item, itemType, itemType.IsGenericType ? rules : rules.ForColumn(array.Count), itemScope));
        }

        return array;
    }

    private DreeDocument CompileMap(YamlMap written, Type keyType, Type valueType, FieldRules rules, Scope scope)
    {
        var document = new DreeDocument();
        foreach (var (key, value) in written.Entries)
        {
            // Keys are compared after compiling, so the number 1 and a label that stands for 1
            // count as the same key.
            var name = Compile(key, keyType, rules.ForKeys(), scope).AsString;
            document[name] = document.Contains(name)
                ? throw key.Error($"the key {name} is given twice")
                : Compile(value, valueType, rules.ForValues(), scope);
        }

        return document;
    }
}
