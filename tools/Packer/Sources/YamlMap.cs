namespace Packer;

/// <summary>A mapping, in the order written. Keys are case-sensitive and unique.</summary>
public sealed record YamlMap(Location At, IReadOnlyList<YamlEntry> Entries) : Yaml(At)
{
    /// <summary>The value of a key, or null when the map lacks it.</summary>
    public Yaml? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key)?.Value;

    public Yaml Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses every key but the given ones.</summary>
    public YamlMap AllowOnly(params string[] keys)
    {
        var unknown = Entries.Select(entry => entry.Key).Where(key => !keys.Contains(key.Text))
            .Select(key => new ContentError(key.At, $"unknown key '{key.Text}'{Spelling.Hint(key.Text, keys)}"))
            .ToList();
        return unknown.Count == 0 ? this : throw new ContentException(unknown);
    }

    public YamlMap Without(params string[] keys) => new(At, [.. Entries.Where(entry => !keys.Contains(entry.Key.Text))]);

    /// <summary>This map with another laid over it: a key of both keeps its position and takes the other's value.</summary>
    public YamlMap OverlaidWith(YamlMap top) => new(top.At,
    [
        .. Entries.Select(entry => top.Entries.FirstOrDefault(other => other.Key.Text == entry.Key.Text) ?? entry),
        .. top.Entries.Where(entry => this[entry.Key.Text] == null),
    ]);
}

/// <summary>A key of a mapping with its value.</summary>
public sealed record YamlEntry(YamlText Key, Yaml Value);
