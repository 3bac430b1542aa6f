/*
 * Builds JSON text in a StringBuilder that is reused through a pool. Get takes an encoder and
 * resets it, the Encode methods and scopes append to the text, and Dispose clears it and returns
 * the encoder, so Result must be called first. A tree value goes through the switch in
 * IValueEncoder, which calls back the method for its type; documents and arrays open a scope and
 * encode their items in turn.
 */
using System.Globalization;
using System.Text;

namespace Veltra.Dree;

/// <summary>A pooled writer of the JSON form. It belongs to one caller from <c>Get</c> until it is disposed.</summary>
public sealed partial class JsonEncoder : IDisposable, IValueEncoder
{
    internal const string DocumentWrap = "{}";
    internal const string ArrayWrap = "[]";

    private static readonly CodecPool<JsonEncoder> pool = new(() => new JsonEncoder());

    private readonly StringBuilder sb = new();
    private int indent;
    private JsonEncoderConfig cfg;
    private Nesting nesting;

    private JsonEncoder()
    {
    }

    public static JsonEncoder Get(bool format) => Get(new JsonEncoderConfig { format = format });

    public static JsonEncoder Get(JsonEncoderConfig cfg)
    {
        var encoder = pool.Take();
        encoder.Reset(cfg);
        return encoder;
    }

    public void Reset(JsonEncoderConfig cfg)
    {
        sb.Clear();
        indent = 0;
        nesting = default;
        this.cfg = cfg;
    }

    public string Result() => sb.ToString();

    public void Dispose()
    {
        // Drops the text first, so that an idle encoder holds none. Dispose must run once per Get:
        // a second call would put the encoder into the pool twice, for two callers to share.
        Reset(default);
        pool.Return(this);
    }

    public void WriteIndent() => sb.Append(' ', indent);

    /// <param name="wrap">The opening and the closing character.</param>
    public Scope StartScope(string wrap) => new(this, wrap);

    public void EncodeNull() => sb.Append("null");

    public void Encode(bool v) => sb.Append(v ? "true" : "false");

    public void Encode(int v) => Encode((long)v);

    /// <summary>
    /// The invariant culture fixes the minus sign, which other cultures may change.
    /// </summary>
    public void Encode(long v) => sb.Append(CultureInfo.InvariantCulture, $"{v}");

    // JSON has no way to say infinity or not-a-number.
    public void Encode(float v) => sb.Append(float.IsFinite(v) ? v.ToString(CultureInfo.InvariantCulture) : "null");

    /// <summary>
    /// A whole number loses its fraction: 1.0 is written as 1, which J2Q reads back as a Long.
    /// </summary>
    public void Encode(double v) => sb.Append(double.IsFinite(v) ? v.ToString(CultureInfo.InvariantCulture) : "null");

    public void Encode(string? v)
    {
        if (v == null)
        {
            EncodeNull();
            return;
        }

        sb.Append('"');
        foreach (var character in v)
        {
            AppendEscaped(character);
        }

        sb.Append('"');
    }

    /// <summary>
    /// The bytes 1, 2, 3 give "AQID", or "binary(3)" with simpleBinary, from which they can't be
    /// read back.
    /// </summary>
    public void Encode(byte[]? v) =>
        Encode(v == null ? null : cfg.simpleBinary ? $"binary({v.Length})" : Convert.ToBase64String(v));

    /// <summary>
    /// The cast picks the DreeValue overload; without it the method would call itself without end.
    /// </summary>
    public void Encode(DreeDocument? v) => Encode((DreeValue?)v);

    public void Encode(DreeArray? v) => Encode((DreeValue?)v);

    public void Encode(DreeValue? v) => IValueEncoder.Encode(this, v);

    internal void EncodeKey(string name)
    {
        Encode(name);
        sb.Append(':');
    }

    /// <summary>
    /// Nothing is checked or escaped, so the text must already be valid JSON.
    /// </summary>
    internal void WriteRaw(string json) => sb.Append(json);

    void IValueEncoder.EncodeElements(DreeDocument document)
    {
        using var scope = StartScope(DocumentWrap);
        foreach (var (name, value) in document)
        {
            scope.StartItem();
            EncodeKey(name);
            Encode(value);
        }
    }

    void IValueEncoder.EncodeValues(DreeArray array)
    {
        using var scope = StartScope(ArrayWrap);
        foreach (var value in array)
        {
            scope.StartItem();
            Encode(value);
        }
    }

    private void AppendEscaped(char character) => _ = character switch
    {
        '\b' => sb.Append(@"\b"),
        '\t' => sb.Append(@"\t"),
        '\n' => sb.Append(@"\n"),
        '\f' => sb.Append(@"\f"),
        '\r' => sb.Append(@"\r"),
        '"' or '\\' => sb.Append('\\').Append(character),
        < ' ' or (>= '\x7F' and <= '\xFF') => sb.Append($"\\u{(int)character:x4}"),
        _ => sb.Append(character),
    };
}
