namespace Packer;

/// <summary>Reads the files that one compilation uses, and lays maps of members over each other.</summary>
internal sealed class Includes(Compilation compilation)
{
    public const string Use = "use";
    public const string With = "with";
    public const string Params = "params";
    public const string Is = "is";

    private static readonly IReadOnlyList<IBlueprintSource> OtherSources = Plugins.All<IBlueprintSource>();

    private readonly Stack<string> open = new();

    /// <summary>Maps are merged key by key at every depth; any other value, or a map with a base of its own, replaces.</summary>
    public static YamlMap Merge(YamlMap under, YamlMap over) => under.OverlaidWith(over with
    {
        Entries =
        [
            .. over.Entries.Select(entry => (under[entry.Key.Text], entry.Value) switch
            {
                (YamlMap below, YamlMap above) when (above[Use] ?? above[Is]) == null =>
                    entry with { Value = Merge(below, above) },
                _ => entry,
            }),
        ],
    });

    /// <summary>Hands over the map of a file, without its parameter list, and its parameters. Refuses a circle of uses.</summary>
    public void Open(string path, Location namedAt, YamlMap? arguments, Action<YamlMap, Variables> read)
    {
        if (open.Contains(path))
        {
            throw namedAt.Error($"'{path}' uses itself");
        }

        var source = OtherSources.FirstOrDefault(known => path.EndsWith(known.Extension));
        var file = (source?.ToBlueprint(compilation, path, namedAt) ?? compilation.ReadYaml(path, namedAt)).AsMap();
        open.Push(path);
        try
        {
            read(file.Without(Params), Variables.Declare(file, arguments));
        }
        finally
        {
            open.Pop();
        }
    }

    /// <summary>The members of an object, laid over those of the presets that it uses.</summary>
    public YamlMap WithPresets(YamlMap members)
    {
        var merged = new YamlMap(members.At, []);
        foreach (var preset in members[Use]?.AsOneOrMany() ?? [])
        {
            var path = ContentPaths.Resolve(preset, AssetFormats.Authored);
            merged = Merge(merged, ReadPreset(path, preset.At, members[With]?.AsMap()));
        }

        return members[Use] == null ? members : Merge(merged, members.Without(Use, With));
    }

    public YamlMap ReadPreset(string path, Location namedAt, YamlMap? arguments)
    {
        YamlMap members = null!;
        Open(path, namedAt, arguments, (file, variables) => members = WithPresets(variables.Fill(file).AsMap()));
        return members;
    }
}
