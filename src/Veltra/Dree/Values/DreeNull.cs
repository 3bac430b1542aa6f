namespace Veltra.Dree;

/// <summary>The absence of a value.</summary>
public sealed class DreeNull : DreeValue, IEquatable<DreeNull>
{
    public static readonly DreeNull Null = new();

    private DreeNull()
    {
    }

    public override DreeTypes Type => DreeTypes.Null;
    public override bool IsNull => true;

    public bool Equals(DreeNull? other) => other != null;
}
