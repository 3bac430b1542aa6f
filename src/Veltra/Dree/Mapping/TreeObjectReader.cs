using System.Collections;
using Veltra.Reflect;

namespace Veltra.Dree;

/// <summary>Reads a value tree into objects.</summary>
internal struct TreeObjectReader
{
    private Nesting nesting;

    public object? Read(DreeValue value, object? current, TypeShape shape, bool replace) => shape.Kind switch
    {
        ShapeKind.Int or ShapeKind.Enum => shape.FromInt(value.AsInt),
        ShapeKind.Long => shape.FromLong(value.AsLong),
        ShapeKind.Float => value.AsFloat,
        ShapeKind.Double => value.AsDouble,
        ShapeKind.Boolean => value.AsBoolean,
        ShapeKind.String => value.AsString,
        ShapeKind.Binary => value.AsBinary,
        ShapeKind.DateTime => value.AsDateTime,
        ShapeKind.Tree => (object)value,
        ShapeKind.Array or ShapeKind.List => value.AsArray is { } array ? ReadList(array, current, shape) : null,
        ShapeKind.Map => value.AsDocument is { } document ? ReadMap(document, current, shape, replace) : null,
        _ => ShapeNamedBy(value, shape) is { } named ? ReadRecord(value, current, named, replace) : null,
    };

    private static TypeShape? ShapeNamedBy(DreeValue value, TypeShape declared)
    {
        if (value.AsDocument?[TypeShape.TypeKey]?.AsString is not { } name)
        {
            return declared;
        }

        if (TypeInfo.Of(name) is not { } named)
        {
            var message = "未找到类型: " + name;
            Log.Error(message);
            throw new TypeLoadException(message);
        }

        return named.type.IsAssignableTo(declared.Type) ? TypeShape.Of(named.type) : null;
    }

    private object? ReadChild(DreeValue value, object? current, TypeShape shape) =>
        shape.Admit(Read(value, current, shape, replace: false));

    private IList ReadList(DreeArray array, object? current, TypeShape shape)
    {
        nesting.Enter();
        var list = shape.ListToFill(current, array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            shape.Put(list, i, ReadChild(array[i]!, null, shape.Item));
        }

        nesting.Leave();
        return list;
    }

    private IDictionary ReadMap(DreeDocument document, object? current, TypeShape shape, bool replace)
    {
        nesting.Enter();
        var map = shape.MapToFill(current, document.Count, replace);
        foreach (var (name, value) in document)
        {
            if (ReadChild(name, null, shape.Key) is { } key)
            {
                TypeShape.Put(map, key, value.IsNull ? null : ReadChild(value, shape.Current(map, key), shape.Item));
            }
        }

        nesting.Leave();
        return map;
    }

    private object? ReadRecord(DreeValue value, object? current, TypeShape shape, bool replace)
    {
        if (shape.ConvertsItself)
        {
            return shape.Convert(current, value);
        }

        if (value.AsDocument is not { } document)
        {
            return null;
        }

        nesting.Enter();
        var record = shape.RecordToFill(current);
        foreach (var (name, element) in document)
        {
            if (shape.MembersToFill.TryGetValue(name, out var member))
            {
                member.Set(record, ReadChild(element, member.Current(record, replace), member.Shape));
            }
        }

        nesting.Leave();
        return record;
    }
}
