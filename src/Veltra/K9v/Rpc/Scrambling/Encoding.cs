namespace Veltra.K9v.Rpc;

/// <summary>The names of the ways to scramble a frame.</summary>
public static class Encoding
{
    public const string X = "x";
    public const string GX = "gx";
    public const string NULL = "";
}
