namespace Veltra.Dree;

/// <summary>A value of the object notation. Conversions never fail: a kind without one gives an empty result.</summary>
public abstract class DreeValue
{
    public virtual DreeTypes Type => DreeTypes.Invalid;

    public virtual int AsInt => 0;
    public virtual long AsLong => 0;
    public virtual float AsFloat => 0;
    public virtual double AsDouble => 0;
    public virtual string AsString => "";
    public virtual bool AsBoolean => false;
    public virtual byte[]? AsBinary => null;
    public virtual DateTime AsDateTime => DateTime.UnixEpoch;
    public virtual DreeDocument? AsDocument => null;
    public virtual DreeArray? AsArray => null;

    public virtual bool IsNull => false;
    public virtual bool IsInt => false;
    public virtual bool IsLong => false;
    public virtual bool IsFloat => false;
    public virtual bool IsDouble => false;
    public virtual bool IsString => false;
    public virtual bool IsBoolean => false;
    public virtual bool IsBinary => false;
    public virtual bool IsDateTime => false;
    public virtual bool IsDocument => false;
    public virtual bool IsArray => false;

    public static implicit operator DreeValue(string? v) => v == null ? DreeNull.Null : new DreeString(v);
    public static implicit operator DreeValue(byte[]? v) => v == null ? DreeNull.Null : new DreeBinary(v);
    public static implicit operator DreeValue(byte v) => new DreeInt(v);
    public static implicit operator DreeValue(sbyte v) => new DreeInt(v);
    public static implicit operator DreeValue(short v) => new DreeInt(v);
    public static implicit operator DreeValue(ushort v) => new DreeInt(v);
    public static implicit operator DreeValue(int v) => new DreeInt(v);
    public static implicit operator DreeValue(uint v) => new DreeInt((int)v);
    public static implicit operator DreeValue(long v) => new DreeLong(v);
    public static implicit operator DreeValue(ulong v) => new DreeLong((long)v);
    public static implicit operator DreeValue(bool v) => new DreeBoolean(v);
    public static implicit operator DreeValue(float v) => new DreeFloat(v);
    public static implicit operator DreeValue(double v) => new DreeDouble(v);
    public static implicit operator DreeValue(DateTime v) => new DreeDateTime(v);
    public static implicit operator DreeValue(Enum v) => new DreeInt(Convert.ToInt32(v));

    public static explicit operator string(DreeValue v) => v.AsString;
    public static explicit operator byte[]?(DreeValue v) => v.AsBinary;
    public static explicit operator byte(DreeValue v) => (byte)v.AsInt;
    public static explicit operator sbyte(DreeValue v) => (sbyte)v.AsInt;
    public static explicit operator short(DreeValue v) => (short)v.AsInt;
    public static explicit operator ushort(DreeValue v) => (ushort)v.AsInt;
    public static explicit operator int(DreeValue v) => v.AsInt;
    public static explicit operator uint(DreeValue v) => (uint)v.AsInt;
    public static explicit operator long(DreeValue v) => v.AsLong;
    public static explicit operator ulong(DreeValue v) => (ulong)v.AsLong;
    public static explicit operator bool(DreeValue v) => v.AsBoolean;
    public static explicit operator float(DreeValue v) => v.AsFloat;
    public static explicit operator double(DreeValue v) => v.AsDouble;
    public static explicit operator DateTime(DreeValue v) => v.AsDateTime;

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => DreeUtils.Q2J(this);
}
