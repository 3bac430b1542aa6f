namespace Packer;

/// <summary>A component of a draft node. Its key is its type's name, with a number for a second one of that type.</summary>
internal sealed class DraftComponent(string key, Type type, Location at)
{
    public string Key { get; } = key;

    public Type Type { get; } = type;

    public YamlMap Members { get; set; } = new(at, []);
}
