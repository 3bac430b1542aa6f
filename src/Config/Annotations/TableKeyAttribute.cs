namespace Config;

/// <summary>The name of a table in the file, where it differs from the name of its member.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class TableKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
