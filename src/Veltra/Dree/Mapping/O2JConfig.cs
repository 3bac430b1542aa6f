namespace Veltra.Dree;

/// <summary>The options for writing an object as JSON: see <see cref="O2QConfig"/> and <see cref="JsonEncoderConfig"/>.</summary>
public struct O2JConfig
{
    public static readonly O2JConfig Default = new() { omitempty = true };

    public bool debug;
    public bool omitempty;
    public bool format;
    public bool simpleBinary;
}
