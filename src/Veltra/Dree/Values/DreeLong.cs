using System.Globalization;

namespace Veltra.Dree;

/// <summary>A 64-bit integer.</summary>
public sealed class DreeLong(long v) : DreeValue
{
    private readonly long v = v;

    public override DreeTypes Type => DreeTypes.Long;
    public override bool IsLong => true;

    public override int AsInt => (int)v;
    public override long AsLong => v;
    public override float AsFloat => v;
    public override double AsDouble => v;
    public override string AsString => v.ToString(CultureInfo.InvariantCulture);
    public override bool AsBoolean => v != 0;
    public override DateTime AsDateTime => UnixTime.FromMilliseconds(v);

    public static implicit operator DreeLong(long v) => new(v);
    public static implicit operator DreeLong(ulong v) => new((long)v);
    public static explicit operator long(DreeLong v) => v.v;
    public static explicit operator ulong(DreeLong v) => (ulong)v.v;
}
