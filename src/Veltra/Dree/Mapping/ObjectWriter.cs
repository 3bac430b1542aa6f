using System.Collections;
using System.Globalization;

namespace Veltra.Dree;

/// <summary>The one walk over an object; a subclass says how each value that it meets is put down.</summary>
internal abstract class ObjectWriter
{
    /// <summary>Of the longest number, a long's least.</summary>
    private const int MostDigits = 20;

    // The members of the records being written, innermost last. They are read first because their count precedes them.
    private readonly List<(MemberShape Member, object? Value)> pending = [];
    private Nesting nesting;

    public void Write(O2QContext ctx) => Write(ctx, null);

    protected abstract void WriteInt(int value);

    protected abstract void WriteLong(long value);

    protected abstract void WriteFloat(float value);

    protected abstract void WriteDouble(double value);

    protected abstract void WriteBoolean(bool value);

    protected abstract void WriteString(string value);

    protected abstract void WriteBinary(byte[] value);

    protected abstract void WriteDateTime(DateTime value);

    protected abstract void WriteTree(DreeValue value);

    /// <summary>Writes what an <see cref="IDree"/> made of itself.</summary>
    protected virtual void WriteConverted(DreeValue value) => WriteTree(value);

    protected virtual void WriteTypeName(Type type)
    {
    }

    protected abstract void Open(DreeTypes container, int count);

    /// <summary>Precedes each value in a container; an array's values have no name.</summary>
    protected abstract void StartItem(string? name);

    /// <summary>Precedes a record's member.</summary>
    protected virtual void StartMember(MemberShape member) => StartItem(member.Name);

    /// <summary>Precedes a map's value whose key is a number; by default as the text of its digits.</summary>
    protected virtual void StartNumberedItem(ReadOnlySpan<char> digits) => StartItem(digits.ToString());

    /// <summary>As <see cref="StartNumberedItem(ReadOnlySpan{char})"/>, for an int.</summary>
    protected virtual void StartNumberedItem(int key)
    {
        Span<char> digits = stackalloc char[MostDigits];
        key.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
        StartNumberedItem(digits[..written]);
    }

    /// <summary>Called for a map entry whose key has no text.</summary>
    protected virtual void SkipNamelessEntry()
    {
    }

    protected virtual void Close()
    {
    }

    private void WriteChild(string? name, object? value, TypeShape declared, in O2QContext parent)
    {
        StartItem(name);
        Write(parent with { obj = value, declareType = declared.Type }, declared);
    }

    private void WriteChild(ReadOnlySpan<char> digits, object? value, TypeShape declared, in O2QContext parent)
    {
        StartNumberedItem(digits);
        Write(parent with { obj = value, declareType = declared.Type }, declared);
    }

    private void Write(O2QContext ctx, TypeShape? declared)
    {
        if (ctx.obj is not { } value)
        {
            WriteTree(DreeNull.Null);
            return;
        }

        var shape = value.GetType() == declared?.Type ? declared : TypeShape.Of(value.GetType());
        switch (shape.Kind)
        {
            case ShapeKind.Int:
                WriteInt(value is int number ? number : (int)Convert.ToInt64(value));
                break;
            case ShapeKind.Enum:
                WriteInt((int)value);
                break;
            case ShapeKind.Long:
                WriteLong(value is long signed ? signed : (long)(ulong)value);
                break;
            case ShapeKind.Float:
                WriteFloat((float)value);
                break;
            case ShapeKind.Double:
                WriteDouble((double)value);
                break;
            case ShapeKind.Boolean:
                WriteBoolean((bool)value);
                break;
            case ShapeKind.String:
                WriteString((string)value);
                break;
            case ShapeKind.Binary:
                WriteBinary((byte[])value);
                break;
            case ShapeKind.DateTime:
                WriteDateTime((DateTime)value);
                break;
            case ShapeKind.Tree when value is DreeValue tree:
                WriteTree(tree);
                break;
            default:
                WriteComposite(value, shape, ctx);
                break;
        }
    }

    private void WriteComposite(object value, TypeShape shape, O2QContext ctx)
    {
        nesting.Enter();
        if (shape.Kind is ShapeKind.Array or ShapeKind.List)
        {
            WriteList((IList)value, shape, ctx);
        }
        else if (value is Dictionary<int, int> counts)
        {
            WriteCounts(counts);
        }
        else if (shape.Kind == ShapeKind.Map)
        {
            WriteMap((IDictionary)value, shape, ctx);
        }
        else if (ctx.IsDuplicated(value))
        {
            WriteTree(DreeNull.Null);
        }
        else if (value is IDree converter)
        {
            WriteConverted(converter.ToDree(ctx));
        }
        else
        {
            WriteRecord(value, shape, ctx);
        }

        nesting.Leave();
    }

    private void WriteList(IList list, TypeShape shape, in O2QContext ctx)
    {
        var count = list.Count;
        Open(DreeTypes.Array, count);
        for (var i = 0; i < count; i++)
        {
            WriteChild(null, list[i], shape.Item, ctx);
        }

        Close();
    }

    // The commonest map of all, without the boxing of the general way.
    private void WriteCounts(Dictionary<int, int> counts)
    {
        Open(DreeTypes.Document, counts.Count);
        foreach (var (key, value) in counts)
        {
            StartNumberedItem(key);
            WriteInt(value);
        }

        Close();
    }

    private void WriteMap(IDictionary map, TypeShape shape, in O2QContext ctx)
    {
        Open(DreeTypes.Document, map.Count);
        Span<char> digits = stackalloc char[MostDigits];
        for (var entry = map.GetEnumerator(); entry.MoveNext();)
        {
            var key = shape.Key.Kind == ShapeKind.Enum ? (int)entry.Key : entry.Key;
            if (key is int or long && ((ISpanFormattable)key).TryFormat(digits, out var written, default, CultureInfo.InvariantCulture))
            {
                WriteChild(digits[..written], entry.Value, shape.Item, ctx);
            }
            else if (Convert.ToString(key, CultureInfo.InvariantCulture) is { } name)
            {
                WriteChild(name, entry.Value, shape.Item, ctx);
            }
            else
            {
                SkipNamelessEntry();
            }
        }

        Close();
    }

    private void WriteRecord(object record, TypeShape shape, in O2QContext ctx)
    {
        var first = pending.Count;
        foreach (var member in shape.MembersToWrite)
        {
            var value = member.IsNumber ? null : member.Get(record);
            if (member.IsNumber || value != null || !ctx.config.omitempty)
            {
                pending.Add((member, value));
            }
        }

        var count = pending.Count - first;
        Open(DreeTypes.Document, count);
        if (ctx.NeedEncodeTypeInfo())
        {
            WriteTypeName(shape.Type);
        }

        for (var i = 0; i < count; i++)
        {
            var (member, value) = pending[first + i];
            StartMember(member);
            if (member.IsInt)
            {
                WriteInt(member.GetInt(record));
            }
            else if (member.IsLong)
            {
                WriteLong(member.GetLong(record));
            }
            else
            {
                Write(ctx with { obj = value, declareType = member.Shape.Type }, member.Shape);
            }
        }

        Close();
        pending.RemoveRange(first, count);
    }
}
