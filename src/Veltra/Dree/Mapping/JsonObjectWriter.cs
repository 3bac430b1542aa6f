using System.Runtime.InteropServices;

namespace Veltra.Dree;

/// <summary>Writes an object straight into JSON text.</summary>
internal sealed class JsonObjectWriter(JsonEncoder encoder) : ObjectWriter
{
    private readonly List<JsonEncoder.Scope> scopes = [];

    protected override void WriteInt(int value) => encoder.Encode(value);

    protected override void WriteLong(long value) => encoder.Encode(value);

    protected override void WriteFloat(float value) => encoder.Encode(value);

    protected override void WriteDouble(double value) => encoder.Encode(value);

    protected override void WriteBoolean(bool value) => encoder.Encode(value);

    protected override void WriteString(string value) => encoder.Encode(value);

    protected override void WriteBinary(byte[] value) => encoder.Encode(value);

    protected override void WriteDateTime(DateTime value) => encoder.Encode(UnixTime.ToMilliseconds(value));

    protected override void WriteTree(DreeValue value) => encoder.Encode(value);

    protected override void WriteConverted(DreeValue value) => encoder.WriteRaw(DreeUtils.Q2J(value));

    protected override void Open(DreeTypes container, int count) =>
        scopes.Add(encoder.StartScope(container == DreeTypes.Document ? JsonEncoder.DocumentWrap : JsonEncoder.ArrayWrap));

    protected override void StartItem(string? name)
    {
        CollectionsMarshal.AsSpan(scopes)[^1].StartItem();
        if (name != null)
        {
            encoder.EncodeKey(name);
        }
    }

    protected override void Close()
    {
        scopes[^1].Dispose();
        scopes.RemoveAt(scopes.Count - 1);
    }
}
