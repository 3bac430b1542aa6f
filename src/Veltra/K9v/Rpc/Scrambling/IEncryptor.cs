using Veltra.IO;

namespace Veltra.K9v.Rpc;

/// <summary>Scrambles and unscrambles whole frames. Unscrambling may change its input.</summary>
public interface IEncryptor
{
    byte[] Encrypt(byte[] bytes);

    byte[] Decrypt(byte[] bytes);
}

/// <summary>Leaves frames as they are.</summary>
public sealed class NullEncryptor : IEncryptor
{
    public byte[] Encrypt(byte[] bytes) => bytes;

    public byte[] Decrypt(byte[] bytes) => bytes;
}

/// <summary>The "x" encoding.</summary>
public sealed class XorEncryptor : IEncryptor
{
    public byte[] Encrypt(byte[] bytes) => Xor.Encode(bytes);

    public byte[] Decrypt(byte[] bytes) => Xor.Decode(bytes);
}

/// <summary>The "gx" encoding.</summary>
public sealed class GZipXorEncryptor : IEncryptor
{
    public byte[] Encrypt(byte[] bytes) => Gzip.XorEncode(bytes);

    public byte[] Decrypt(byte[] bytes) => Gzip.XorDecode(bytes);
}

/// <summary>Sends plain frames, and tells the encoding of received ones by their first two bytes.</summary>
public sealed class AutoEncryptor : IEncryptor
{
    private const int ShortestScrambled = 5;

    public byte[] Encrypt(byte[] bytes) => bytes;

    public byte[] Decrypt(byte[] bytes) => bytes switch
    {
        { Length: < ShortestScrambled } => bytes,

        // Peers that rely on detection mark compressed frames "pl", although our own "gx" writes "pk".
        [(byte)'p', (byte)'l', ..] => Gzip.XorDecode(bytes),
        [(byte)'p', (byte)'x', ..] => Xor.Decode(bytes),
        _ => bytes,
    };
}
