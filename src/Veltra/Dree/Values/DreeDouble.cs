using System.Globalization;

namespace Veltra.Dree;

/// <summary>A double-precision number.</summary>
public sealed class DreeDouble(double v) : DreeValue
{
    private readonly double v = v;

    public override DreeTypes Type => DreeTypes.Double;
    public override bool IsDouble => true;

    public override int AsInt => (int)v;
    public override long AsLong => (long)v;
    public override float AsFloat => (float)v;
    public override double AsDouble => v;
    public override string AsString => v.ToString(CultureInfo.InvariantCulture);
    public override bool AsBoolean => v != 0;
    public override DateTime AsDateTime => UnixTime.FromMilliseconds(AsLong);

    public static implicit operator DreeDouble(double v) => new(v);
    public static explicit operator double(DreeDouble v) => v.v;
}
