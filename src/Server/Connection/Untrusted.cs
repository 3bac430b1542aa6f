namespace Server;

/// <summary>Decodes what came over the network.</summary>
internal static class Untrusted
{
    /// <summary>The most bytes of one frame or HTTP body. The largest real request is a few kilobytes.</summary>
    public const int MaxLength = 256 * 1024;

    /// <summary>Gives null for anything that does not decode. The cause is dropped: it might quote a credential.</summary>
    public static T? Read<T>(Func<T?> decode) where T : class
    {
        try
        {
            return decode();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
