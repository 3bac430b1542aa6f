using Veltra.Reflect;

namespace Veltra.Dree;

/// <summary>A record's member as the readers and writers use it.</summary>
internal sealed class MemberShape(PropInfo member)
{
    private static int made;

    private Func<object, int>? intGetter;
    private Action<object, int>? intSetter;
    private Func<object, long>? longGetter;
    private Action<object, long>? longSetter;

    /// <summary>Numbers every member shape, so that an encoder can keep what it knows of each in an array.</summary>
    public int Id { get; } = Interlocked.Increment(ref made) - 1;

    public string Name { get; } = DreePropAttribute.NameOf(member);

    /// <summary>Among the members that a reader fills, in the order in which writers put them down.</summary>
    public int Place { get; init; }

    public TypeShape Shape { get; } = TypeShape.Of(member.type);

    /// <summary>Most members are plain ints, and boxing them would cost more than all the rest of their mapping.</summary>
    public bool IsInt { get; } = member.type == typeof(int);

    public bool IsLong { get; } = member.type == typeof(long);

    /// <summary>Of a type that is never missing and is read and written without boxing.</summary>
    public bool IsNumber => IsInt || IsLong;

    public int GetInt(object record) => (intGetter ??= member.CompileGetter<int>())(record);

    public void SetInt(object record, int value) => (intSetter ??= member.CompileSetter<int>())(record, value);

    public long GetLong(object record) => (longGetter ??= member.CompileGetter<long>())(record);

    public void SetLong(object record, long value) => (longSetter ??= member.CompileSetter<long>())(record, value);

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
