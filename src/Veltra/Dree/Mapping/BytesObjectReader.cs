/*
 * Fills plain objects from the binary form in one pass, building a value tree just for shapes that
 * want one. Read chooses by the kind of the shape: scalars come straight from the decoder, while
 * lists, maps and records loop over their items and mostly return to Read through ReadChild. The
 * decoder's position is the state they share. Each value must be consumed once, wanted or not, and
 * each Enter needs its Leave, or what follows is read from the wrong place.
 */
using System.Collections;

namespace Veltra.Dree;

/// <summary>Reads the binary form straight into objects, skipping what no member wants.</summary>
internal readonly struct BytesObjectReader(BytesDecoder decoder)
{
    /// <summary>
    /// The arms are tried in order, and a list, map or record whose data is of another type falls
    /// through to Skip. Types that convert themselves come before the plain record arm, which would
    /// otherwise take their documents.
    /// </summary>
    public object? Read(object? current, TypeShape shape, bool replace) => shape.Kind switch
    {
        ShapeKind.Int or ShapeKind.Enum => shape.FromInt(decoder.DecodeAsInt32()),
        ShapeKind.Long => shape.FromLong(decoder.DecodeAsInt64()),
        ShapeKind.Float => decoder.DecodeAsFloat32(),
        ShapeKind.Double => decoder.DecodeAsFloat64(),
        ShapeKind.Boolean => decoder.DecodeAsBoolean(),
        ShapeKind.String => decoder.DecodeAsString(),
        ShapeKind.Binary => decoder.DecodeAsBinary(),
        ShapeKind.DateTime => UnixTime.FromMilliseconds(decoder.DecodeAsInt64()),
        ShapeKind.Tree => (object)decoder.Decode(),
        ShapeKind.Array or ShapeKind.List when decoder.Accept(DreeTypes.Array) => ReadList(current, shape),
        ShapeKind.Map when decoder.Accept(DreeTypes.Document) => shape.Type == typeof(Dictionary<int, int>)
            ? ReadCounts(current, shape, replace)
            : ReadMap(current, shape, replace),
        ShapeKind.Record when shape.ConvertsItself => shape.Convert(current, decoder.Decode()),
        ShapeKind.Record when decoder.Accept(DreeTypes.Document) => ReadRecord(current, shape, replace),
        _ => Skip(),
    };

    private object? Skip()
    {
        decoder.DecodeSkip();
        return null;
    }

    /// <summary>
    /// Replacing goes no deeper than the top object; values below it are merged.
    /// </summary>
    private object? ReadChild(object? current, TypeShape shape) => shape.Admit(Read(current, shape, replace: false));

    private IList ReadList(object? current, TypeShape shape)
    {
        var count = decoder.EnterArray();
        var list = shape.ListToFill(current, count);
        for (var i = 0; i < count; i++)
        {
            // Passing null as the current value makes each item anew, even when the list itself is
            // kept.
            shape.Put(list, i, ReadChild(null, shape.Item));
        }

        decoder.Leave();
        return list;
    }

    private IDictionary ReadMap(object? current, TypeShape shape, bool replace)
    {
        var count = decoder.EnterDocument();
        var map = shape.MapToFill(current, count, replace);
        for (var i = 0; i < count; i++)
        {
            // Announces a key, since it is read next by the value methods and not by DecodeKey.
            decoder.ExpectKey();
            if (ReadChild(null, shape.Key) is { } key)
            {
                // An explicit null is recognised before any reading. Other values are read into
                // what the map already holds under the key.
                TypeShape.Put(map, key, decoder.Accept(DreeTypes.Null) ? null : ReadChild(shape.Current(map, key), shape.Item));
            }
            else
            {
                // The value behind an unusable key must still be consumed.
                Skip();
            }
        }

        decoder.Leave();
        return map;
    }

    // The commonest map of all, without the boxing of the general way.
    private IDictionary ReadCounts(object? current, TypeShape shape, bool replace)
    {
        var count = decoder.EnterDocument();
        // The cast relies on Read, which comes here just for the shape type Dictionary<int, int>.
        var map = (Dictionary<int, int>)shape.MapToFill(current, count, replace);
        for (var i = 0; i < count; i++)
        {
            decoder.ExpectKey();
            var key = decoder.DecodeAsInt32();
            if (decoder.Accept(DreeTypes.Null))
            {
                // Null deletes an entry: merging {1: null, 2: 5} into {1: 7} leaves {2: 5}.
                map.Remove(key);
            }
            else
            {
                map[key] = decoder.DecodeAsInt32();
            }
        }

        decoder.Leave();
        return map;
    }

    private object ReadRecord(object? current, TypeShape shape, bool replace)
    {
        var record = shape.RecordToFill(current);
        var (members, inOrder, expected) = (shape.MembersToFill, shape.MembersInOrder, 0);
        for (var left = decoder.EnterDocument(); left > 0; left--)
        {
            var key = decoder.DecodeKey();

            // Members mostly come in the order of writing: comparing with the next is cheaper than looking up.
            var member = expected < inOrder.Length && string.Equals(inOrder[expected].Name, key)
                ? inOrder[expected]
                : members.GetValueOrDefault(key);
            // An unknown key leaves expected alone, so the next known one can still match without
            // a lookup.
            if (member == null)
            {
                Skip();
                continue;
            }

            // Carries on behind the member found. With the order a, b, c and the keys a, c, the
            // key c fails against b, is looked up and sets expected to 3, past the end.
            expected = member.Place + 1;
            // Ints and longs bypass Read, whose object result would box them.
            if (member.IsInt)
            {
                member.SetInt(record, decoder.DecodeAsInt32());
            }
            else if (member.IsLong)
            {
                member.SetLong(record, decoder.DecodeAsInt64());
            }
            else
            {
                member.Set(record, ReadChild(member.Current(record, replace), member.Shape));
            }
        }

        decoder.Leave();
        return record;
    }
}
