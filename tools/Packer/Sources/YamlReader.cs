/*
 * Reads one YAML document into a tree of values. ReadDocument opens the stream and ReadValue takes
 * a node, handing lists and maps to ReadList and ReadMap, which call it back until their end
 * event. They share a forward-only parser, so each must consume exactly its own events, and a
 * reader serves one ReadDocument call.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Packer;

/// <summary>Turns the parser's events into <see cref="Yaml"/> values, with anchors, aliases and merge keys resolved.</summary>
internal sealed class YamlReader(string text, string file)
{
    private const string MergeKey = "<<";

    private readonly Parser parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, Yaml> anchors = [];

    public Yaml ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                // Unquoted and empty, so IsNull holds and an empty file reads as an empty map or
                // list.
                return new YamlText(new Location(file), "");
            }

            var root = ReadValue();
            parser.Consume<DocumentEnd>();
            // A second document in the file fails here and is reported as invalid YAML.
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException failure)
        {
            throw At(failure.Start).Error($"not valid YAML: {failure.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner fails this way on some brackets that are never closed.
            throw At(parser.Current?.End ?? Mark.Empty).Error("not valid YAML: a bracket is not closed");
        }
    }

    private Location At(Mark mark) => new(file, (int)mark.Line);

    private Yaml ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value) ?? throw At(alias.Start).Error($"no anchor '{alias.Value}' above");
        }

        var start = parser.Consume<NodeEvent>();
        Yaml value = start switch
        {
            Scalar scalar => new YamlText(At(start.Start), scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(At(start.Start)),
            _ => ReadMap(At(start.Start)),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored only once the value is complete, so an alias cannot reach the node that
            // encloses it; a reused name serves the aliases after it.
            anchors[start.Anchor] = value;
        }

        return value;
    }

    private YamlList ReadList(Location at)
    {
        var items = new List<Yaml>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadValue());
        }

        return new YamlList(at, items);
    }

    private YamlMap ReadMap(Location at)
    {
        var entries = new List<YamlEntry>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var written = ReadValue();
            var key = written as YamlText ?? throw written.Expected("a text as the key");
            // Only keys written in this map are compared, so one may still override a merged key.
            entries.Add(keys.Add(key.Text) ? new YamlEntry(key, ReadValue()) : throw key.Error($"'{key.Text}' is given twice"));
        }

        var map = new YamlMap(at, entries);
        // Later layers win, so own keys beat bases and an earlier base beats a later one: with
        // bases [a, b], a {x: 1}, b {x: 2, y: 3} and an own y of 4, the result has x 1 and y 4.
        return map[MergeKey] is { } bases
            ? bases.AsOneOrMany().Reverse().Append(map.Without(MergeKey))
                .Select(layer => layer.AsMap())
                .Aggregate((under, over) => under.OverlaidWith(over))
            : map;
    }
}
