using System.Globalization;

namespace Veltra.Dree;

/// <summary>A 32-bit integer.</summary>
public sealed class DreeInt(int v) : DreeValue
{
    private readonly int v = v;

    public override DreeTypes Type => DreeTypes.Int;
    public override bool IsInt => true;

    public override int AsInt => v;
    public override long AsLong => v;
    public override float AsFloat => v;
    public override double AsDouble => v;
    public override string AsString => v.ToString(CultureInfo.InvariantCulture);
    public override bool AsBoolean => v != 0;
    public override DateTime AsDateTime => UnixTime.FromMilliseconds(v);

    public static implicit operator DreeInt(byte v) => new(v);
    public static implicit operator DreeInt(sbyte v) => new(v);
    public static implicit operator DreeInt(short v) => new(v);
    public static implicit operator DreeInt(ushort v) => new(v);
    public static implicit operator DreeInt(int v) => new(v);
    public static implicit operator DreeInt(uint v) => new((int)v);
    public static implicit operator DreeInt(Enum v) => new(Convert.ToInt32(v));
    public static explicit operator int(DreeInt v) => v.v;
}
