namespace Engine;

/// <summary>Lets a blueprint set a component's member by a lower-case key on the node, which also adds the component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NodeKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
