using System.Security.Cryptography;

namespace Server;

/// <summary>The check that each stored row carries, over its place in the save and its content.</summary>
internal static class Checksum
{
    public const int Length = 16;

    public static byte[] Of(params object[] fields) => SHA256.HashData(DreeUtils.O2D(fields))[..Length];

    public static bool Matches(object stored, params object[] fields) =>
        stored is byte[] given && CryptographicOperations.FixedTimeEquals(given, Of(fields));

    /// <summary>
    /// The digest of a set of rows' keys: the exclusive or of each key's checksum, so that it does not depend on their
    /// order, and a key added or removed changes it alike. A commit updates it with the keys that it adds and removes,
    /// without reading the others.
    /// </summary>
    public static byte[] OfKeys(IEnumerable<object[]> keys) => Toggled(new byte[Length], keys);

    /// <summary>A digest of keys with those keys added, or removed where it holds them.</summary>
    public static byte[] Toggled(byte[] digest, IEnumerable<object[]> keys)
    {
        var result = (byte[])digest.Clone();
        foreach (var key in keys)
        {
            var sum = Of(key);
            for (var i = 0; i < Length; i++)
            {
                result[i] ^= sum[i];
            }
        }

        return result;
    }
}
