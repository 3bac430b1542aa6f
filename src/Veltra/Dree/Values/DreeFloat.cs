using System.Globalization;

namespace Veltra.Dree;

/// <summary>A single-precision number.</summary>
public sealed class DreeFloat(float v) : DreeValue
{
    private readonly float v = v;

    public override DreeTypes Type => DreeTypes.Float;
    public override bool IsFloat => true;

    public override int AsInt => (int)v;
    public override long AsLong => (long)v;
    public override float AsFloat => v;
    public override double AsDouble => v;
    public override string AsString => v.ToString(CultureInfo.InvariantCulture);
    public override bool AsBoolean => v != 0;
    public override DateTime AsDateTime => UnixTime.FromMilliseconds(AsLong);

    public static implicit operator DreeFloat(float v) => new(v);
    public static explicit operator float(DreeFloat v) => v.v;
}
