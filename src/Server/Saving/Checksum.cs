using System.Security.Cryptography;

namespace Server;

/// <summary>The check that each stored row carries, over its place in the save and its content.</summary>
internal static class Checksum
{
    private const int Length = 16;

    public static byte[] Of(params object[] fields) => SHA256.HashData(DreeUtils.O2D(fields))[..Length];

    public static bool Matches(object stored, params object[] fields) =>
        stored is byte[] given && CryptographicOperations.FixedTimeEquals(given, Of(fields));
}
