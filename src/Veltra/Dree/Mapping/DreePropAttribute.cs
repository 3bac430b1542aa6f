using Veltra.Reflect;

namespace Veltra.Dree;

/// <summary>Renames a member in documents, or keeps the writers from writing it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DreePropAttribute : Attribute
{
    /// <summary>The writers leave the member out; the readers still fill it.</summary>
    public bool ignore;

    public string? alias;

    internal static string NameOf(PropInfo member) =>
        member.GetCustomAttribute<DreePropAttribute>()?.alias is { Length: > 0 } alias ? alias : member.name;
}
