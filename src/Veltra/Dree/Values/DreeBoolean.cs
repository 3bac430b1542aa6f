namespace Veltra.Dree;

/// <summary>True or false.</summary>
public sealed class DreeBoolean(bool v) : DreeValue
{
    private readonly bool v = v;

    public override DreeTypes Type => DreeTypes.Boolean;
    public override bool IsBoolean => true;

    public override int AsInt => v ? 1 : 0;
    public override long AsLong => AsInt;
    public override float AsFloat => AsInt;
    public override double AsDouble => AsInt;
    public override string AsString => v ? "true" : "false";
    public override bool AsBoolean => v;

    public static implicit operator DreeBoolean(bool v) => new(v);
    public static explicit operator bool(DreeBoolean v) => v.v;
}
