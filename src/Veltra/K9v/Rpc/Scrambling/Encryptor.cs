/*
 * Looks up the encryptor for an encoding name and decodes received frames with it; the registry is
 * shared by the whole process.
 */
using System.Collections.Concurrent;
using Veltra.Dree;

namespace Veltra.K9v.Rpc;

/// <summary>The encryptors by encoding name.</summary>
public static class Encryptor
{
    private static readonly AutoEncryptor autoEncryptor = new();

    private static readonly ConcurrentDictionary<string, IEncryptor> encryptors = new()
    {
        [Encoding.GX] = new GZipXorEncryptor(),
        [Encoding.X] = new XorEncryptor(),
        [Encoding.NULL] = new NullEncryptor(),
    };

    public static void RegisterEncryptor(string name, IEncryptor encryptor) => encryptors[name] = encryptor;

    /// <summary>
    /// A null name counts as Encoding.NULL, while an unregistered name gets autoEncryptor, which
    /// sends plain frames and detects the encoding of received ones.
    /// </summary>
    public static IEncryptor GetEncryptor(string? name) => encryptors.GetValueOrDefault(name ?? Encoding.NULL, autoEncryptor);

    public static ReceiveMsg DecodeMsg(byte[] bytes, IEncryptor enc) =>
        DreeUtils.D2O<ReceiveMsg>(enc.Decrypt(bytes), false) ?? throw new InvalidDataException("The frame is no document.");
}
