using System.Globalization;

namespace Veltra.Dree;

/// <summary>A date and time; as a number, its milliseconds from the Unix epoch.</summary>
public sealed class DreeDateTime(DateTime v) : DreeValue
{
    private readonly DateTime v = v;

    public DreeDateTime()
        : this(DateTime.MinValue)
    {
    }

    public override DreeTypes Type => DreeTypes.DateTime;
    public override bool IsDateTime => true;

    public override int AsInt => (int)AsLong;
    public override long AsLong => UnixTime.ToMilliseconds(v);
    public override float AsFloat => AsLong;
    public override double AsDouble => AsLong;
    public override string AsString => AsLong.ToString(CultureInfo.InvariantCulture);
    public override bool AsBoolean => AsLong != 0;
    public override DateTime AsDateTime => v;

    public static implicit operator DreeDateTime(DateTime v) => new(v);
    public static explicit operator DateTime(DreeDateTime v) => v.v;
}
