namespace Veltra.Dree;

/// <summary>A run of bytes.</summary>
public sealed class DreeBinary(byte[]? v) : DreeValue
{
    private readonly byte[] v = v ?? [];

    public override DreeTypes Type => DreeTypes.Binary;
    public override bool IsBinary => true;

    public override string AsString => Convert.ToBase64String(v);
    public override byte[] AsBinary => v;

    public static implicit operator DreeBinary(byte[]? v) => new(v);
    public static explicit operator byte[](DreeBinary v) => v.v;
}
