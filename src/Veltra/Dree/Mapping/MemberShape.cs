using Veltra.Reflect;

namespace Veltra.Dree;

/// <summary>A record's member as the readers and writers use it.</summary>
internal sealed class MemberShape(PropInfo member)
{
    public string Name { get; } = DreePropAttribute.NameOf(member);

    public TypeShape Shape { get; } = TypeShape.Of(member.type);

    public object? Get(object record) => member.GetValue(record);

    /// <summary>The value that a reader merges into.</summary>
    public object? Current(object record, bool replace) => replace || !Shape.FillsInPlace ? null : Get(record);

    public void Set(object record, object? value)
    {
        if (value != null || !member.type.IsValueType)
        {
            member.SetValue(record, value);
        }
    }
}
