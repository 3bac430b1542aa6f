using System.Collections;
using System.Collections.Concurrent;
using Veltra.Reflect;

namespace Veltra.Dree;

/// <summary>What the mapping knows about a type, decided once so that no reader or writer reflects per value.</summary>
internal sealed class TypeShape
{
    /// <summary>The element of a document that names the type of its object.</summary>
    public const string TypeKey = "_t_";

    private static readonly ConcurrentDictionary<Type, TypeShape> Shapes = new();

    private readonly TypeCode code;

    private TypeShape(Type type)
    {
        Type = type;
        code = Type.GetTypeCode(type);
        Kind = Classify(type);
        ConvertsItself = type.IsAssignableTo(typeof(IDree));
    }

    public Type Type { get; }

    public ShapeKind Kind { get; }

    public bool ConvertsItself { get; }

    public bool FillsInPlace => Kind >= ShapeKind.List;

    // The rest is found on first use, because a type may contain itself. Threads that race find equal results.
    public TypeShape Key => field ??= Of(Type.GenericTypeArguments[0]);

    /// <summary>The elements of an array or list, or the values of a map.</summary>
    public TypeShape Item => field ??= Of(Type.GetElementType() ?? Type.GenericTypeArguments[Kind == ShapeKind.Map ? 1 : 0]);

    public MemberShape[] MembersToWrite => field ??=
    [
        .. Info.props
            .Where(member => member.canRead && member.GetCustomAttribute<DreePropAttribute>() is not { ignore: true })
            .Select(member => new MemberShape(member)),
    ];

    public Dictionary<string, MemberShape> MembersToFill => field ??= DreeUtils.GetAliasMap(Info)
        .Where(pair => pair.Value.canWrite)
        .Select((pair, place) => (pair.Key, Member: new MemberShape(pair.Value) { Place = place }))
        .ToDictionary(pair => pair.Key, pair => pair.Member);

    /// <summary>The members to fill by their place, which is what a reader expects next.</summary>
    public MemberShape[] MembersInOrder => field ??= [.. MembersToFill.Values.OrderBy(member => member.Place)];

    private TypeInfo Info => field ??= TypeInfo.Of(Type);

    public static TypeShape Of(Type type) =>
        Shapes.GetOrAdd(type, static key => new TypeShape(Nullable.GetUnderlyingType(key) ?? key));

    /// <summary>An integer or enumeration of this type, cut to its width.</summary>
    public object FromInt(int value) => Kind == ShapeKind.Enum ? Enum.ToObject(Type, value) : code switch
    {
        TypeCode.Int32 => (object)value,
        TypeCode.UInt32 => (uint)value,
        TypeCode.Int16 => (short)value,
        TypeCode.UInt16 => (ushort)value,
        TypeCode.SByte => (sbyte)value,
        _ => (byte)value,
    };

    public object FromLong(long value) => code == TypeCode.Int64 ? value : (object)(ulong)value;

    /// <summary>The value itself, or nothing when a member or item of this type cannot hold that kind of tree.</summary>
    public object? Admit(object? value) => Kind != ShapeKind.Tree || Type.IsInstanceOfType(value) ? value : null;

    public IList ListToFill(object? current, int count)
    {
        if (Kind == ShapeKind.Array)
        {
            return Array.CreateInstanceFromArrayType(Type, count);
        }

        var list = current as IList ?? (IList)NewCollection(count);
        list.Clear();
        return list;
    }

    public void Put(IList list, int index, object? item)
    {
        if (Kind == ShapeKind.Array)
        {
            list[index] = item;
        }
        else
        {
            list.Add(item);
        }
    }

    public IDictionary MapToFill(object? current, int count, bool replace)
    {
        var map = current as IDictionary ?? (IDictionary)NewCollection(count);
        if (replace)
        {
            map.Clear();
        }

        return map;
    }

    /// <summary>The entry that a reader merges into.</summary>
    public object? Current(IDictionary map, object key) => Item.FillsInPlace ? map[key] : null;

    public static void Put(IDictionary map, object key, object? value)
    {
        if (value == null)
        {
            map.Remove(key);
        }
        else
        {
            map[key] = value;
        }
    }

    public object RecordToFill(object? current) => current?.GetType() == Type
        ? current
        : Info.New() ?? throw new MissingMethodException($"{Type} has no public constructor without parameters.");

    public IDree Convert(object? current, DreeValue value)
    {
        var converter = (IDree)RecordToFill(current);
        converter.FromDree(value);
        return converter;
    }

    private static ShapeKind Classify(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => ShapeKind.Enum,
        >= TypeCode.SByte and <= TypeCode.UInt32 => ShapeKind.Int,
        TypeCode.Int64 or TypeCode.UInt64 => ShapeKind.Long,
        TypeCode.Single => ShapeKind.Float,
        TypeCode.Double => ShapeKind.Double,
        TypeCode.Boolean => ShapeKind.Boolean,
        TypeCode.String => ShapeKind.String,
        TypeCode.DateTime => ShapeKind.DateTime,
        _ when type == typeof(byte[]) => ShapeKind.Binary,
        _ when type == typeof(object) || type.IsAssignableTo(typeof(DreeValue)) => ShapeKind.Tree,
        _ when type.IsArray => ShapeKind.Array,

        // Maps come first: an OrderedDictionary is a list too.
        _ when type.IsGenericType && type.IsAssignableTo(typeof(IDictionary)) => ShapeKind.Map,
        _ when type.IsGenericType && type.IsAssignableTo(typeof(IList)) => ShapeKind.List,
        _ => ShapeKind.Record,
    };

    private object NewCollection(int capacity) =>
        Info.New1(capacity) ?? throw new MissingMethodException($"{Type} has no public constructor that takes a capacity.");
}
