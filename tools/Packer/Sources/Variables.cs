using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>The parameters in force at a place of a file. They fill in <c>$name</c> and <c>$(arithmetic)</c>.</summary>
public sealed partial class Variables(ImmutableDictionary<string, Yaml> values)
{
    public static Variables None { get; } = new([]);

    /// <summary>The parameters that a file declares under "params", with the given arguments in place of defaults.</summary>
    public static Variables Declare(YamlMap file, YamlMap? arguments)
    {
        var declared = file["params"]?.AsMap() ?? new YamlMap(file.At, []);
        arguments?.AllowOnly([.. declared.Entries.Select(entry => entry.Key.Text)]);
        return declared.Entries.Aggregate(None, (known, entry) =>
            known.With(entry.Key.Text, arguments?[entry.Key.Text] ?? known.Fill(entry.Value)));
    }

    public Variables With(string name, Yaml value) => new(values.SetItem(name, value));

    public Yaml Fill(Yaml value) => value switch
    {
        YamlList list => list with { Items = [.. list.Items.Select(Fill)] },
        YamlMap map => map with { Entries = [.. map.Entries.Select(entry => new YamlEntry(Key(entry.Key), Fill(entry.Value)))] },
        YamlText text when text.Text.Contains('$') => FillText(text),
        _ => value,
    };

    public YamlText Key(YamlText key) => key with { Text = Fill(key).AsText() };

    [GeneratedRegex(@"\$(?:\$|(?<name>[A-Za-z][A-Za-z0-9]*)|\((?<name>[A-Za-z]\w*)\)"
        + @"|\((?<sum>(?:[^()]|(?<open>\()|(?<-open>\)))+)\))")]
    private static partial Regex Placeholder();

    /// <summary>A lone placeholder takes the whole value, which may be a list or a map and keeps its own file and line.</summary>
    private Yaml FillText(YamlText text) => Placeholder().Match(text.Text) is var lone && lone.Length == text.Text.Length
        ? ValueOf(lone, text.At)
        : text with { Text = Placeholder().Replace(text.Text, match => ValueOf(match, text.At).AsText()) };

    private Yaml ValueOf(Match placeholder, Location at)
    {
        if (placeholder.Groups["sum"] is { Success: true } sum)
        {
            var result = new Arithmetic(sum.Value, at, name => Find(name, at).AsDouble()).Evaluate();
            return new YamlText(at, result.ToString("0.######", CultureInfo.InvariantCulture));
        }

        return placeholder.Groups["name"] is { Success: true } name ? Find(name.Value, at) : new YamlText(at, "$");
    }

    private Yaml Find(string name, Location at) =>
        values.GetValueOrDefault(name) ?? throw at.Error($"no parameter '{name}'{Spelling.Hint(name, values.Keys)}");
}
