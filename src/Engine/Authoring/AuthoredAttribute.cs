namespace Engine;

/// <summary>
/// On a property or private field: a blueprint can set it and a clone copies it, as they do every public field.
/// On a class or struct: it can be written inline in a blueprint, and a clone gets a copy of it, member by member.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>For a class that nobody changes and that refers to no node: clones share the one object.</summary>
    public bool Shared { get; init; }
}

/// <summary>A public field that holds run-time state: blueprints cannot set it and clones do not copy it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
