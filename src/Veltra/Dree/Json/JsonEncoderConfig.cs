namespace Veltra.Dree;

/// <summary>How JSON text is laid out.</summary>
public struct JsonEncoderConfig
{
    /// <summary>One item a line, indented.</summary>
    public bool format;

    /// <summary>Byte arrays appear as their length instead of their Base64 text.</summary>
    public bool simpleBinary;
}
