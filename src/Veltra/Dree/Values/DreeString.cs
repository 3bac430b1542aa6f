namespace Veltra.Dree;

/// <summary>A text.</summary>
public sealed class DreeString(string? v) : DreeValue
{
    private readonly string v = v ?? "";

    public override DreeTypes Type => DreeTypes.String;
    public override bool IsString => true;

    public override int AsInt => StringExt.AsInt(v);
    public override long AsLong => StringExt.AsLong(v);
    public override float AsFloat => StringExt.AsFloat(v);
    public override double AsDouble => StringExt.AsDouble(v);
    public override string AsString => v;
    public override bool AsBoolean => StringExt.AsBoolean(v);
    public override byte[]? AsBinary => StringExt.AsBinary(v);
    public override DateTime AsDateTime => UnixTime.FromMilliseconds(AsLong);

    public static implicit operator DreeString(string? v) => new(v);
    public static explicit operator string(DreeString v) => v.v;
}
