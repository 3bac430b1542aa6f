/*
 * Checks the scrambling of payloads both through Encryptor, which picks a scheme by encoding name,
 * and directly through Xor and Gzip. Round trips prove that the two directions agree, while fixed
 * bytes and the key's position pin the layout that a round trip alone would not catch.
 */
using CsCheck;
using Veltra.IO;
using Veltra.K9v.Rpc;

namespace Veltra.Tests;

public sealed class ScramblerTests
{
    [Theory]
    [InlineData(Encoding.X, "px")]
    [InlineData(Encoding.GX, "pk")]
    public void AnyPayloadComesBack(string encoding, string mark) => Gen.Byte.Array[0, 300].Sample(payload =>
    {
        var encryptor = Encryptor.GetEncryptor(encoding);
        var scrambled = encryptor.Encrypt(payload);
        Assert.Equal(mark, $"{(char)scrambled[0]}{(char)scrambled[1]}");
        Assert.Equal(payload, encryptor.Decrypt(scrambled));
    });

    [Fact]
    public void TheKeysBitsLieWherePeersExpectThem()
    {
        Assert.Equal([8, 0], Xor.Decode([0x70, 0x78, 0x79, 0x2C, 0x25, 0x2D]));

        // Byte 2 of a gzip stream is always 8, which gives the key away.
        var gx = Gzip.XorEncode([1, 2, 3]);
        // Key bits sit in bits 0 and 4 of bytes 4 to 7, lowest first: bit 5 is read from bit 4 of
        // gx[6].
        Assert.Equal(gx[2] ^ 8, Enumerable.Range(0, 8).Sum(i => ((gx[4 + (i / 2)] >> (4 * (i % 2))) & 1) << i));
    }

    [Fact]
    public void AnUnknownEncodingDetectsPxAndPlButNotPk()
    {
        var auto = Encryptor.GetEncryptor("zz");
        var gx = Gzip.XorEncode([7]);

        Assert.Equal([7], auto.Decrypt(Xor.Encode([7])));
        Assert.Same(gx, auto.Decrypt(gx));
        // Only the second mark byte changes, so the same body is returned untouched as pk but
        // unpacked as pl.
        Assert.Equal([7], auto.Decrypt([gx[0], (byte)'l', .. gx[2..]]));
    }

    [Fact]
    public void BadInputAndBombsFail()
    {
        Assert.Equal("data is too short", Assert.Throws<InvalidDataException>(() => Xor.Decode([1, 2, 3])).Message);
        Assert.Equal("data is invalid", Assert.Throws<InvalidDataException>(() => Xor.Decode([1, 2, 3, 4])).Message);
        // Zeros pack small, so the limit must count inflated bytes.
        Assert.Throws<InvalidDataException>(() => Gzip.XorDecode(Gzip.XorEncode(new byte[Gzip.MaxInflatedLength + 1])));
    }
}
