namespace Veltra.Dree;

/// <summary>Writes an object straight into the binary form.</summary>
internal sealed class BytesObjectWriter(BytesEncoder encoder) : ObjectWriter
{
    protected override void WriteInt(int value) => encoder.Encode(value);

    protected override void WriteLong(long value) => encoder.Encode(value);

    protected override void WriteFloat(float value) => encoder.Encode(value);

    protected override void WriteDouble(double value) => encoder.Encode(value);

    protected override void WriteBoolean(bool value) => encoder.Encode(value);

    protected override void WriteString(string value) => encoder.Encode(value);

    protected override void WriteBinary(byte[] value) => encoder.Encode(value);

    protected override void WriteDateTime(DateTime value) => encoder.Encode(value);

    protected override void WriteTree(DreeValue value) => encoder.Encode(value);

    protected override void Open(DreeTypes container, int count) => encoder.EncodeHeader(container, count);

    protected override void StartItem(string? name)
    {
        if (name != null)
        {
            encoder.Encode(name);
        }
    }

    protected override void StartMember(MemberShape member) => encoder.EncodeName(member);

    protected override void StartNumberedItem(ReadOnlySpan<char> digits) => encoder.Encode(digits);

    protected override void StartNumberedItem(int key) => encoder.EncodeKey(key);

    protected override void SkipNamelessEntry() =>
        throw new FormatException("A map's key has no text, and its entry has been counted already.");
}
