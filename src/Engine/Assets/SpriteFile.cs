/*
 * Keeps a sprite's border, density and tiling inside its PNG, so that one file holds both picture
 * and settings. Encode splices the chunk in behind the header, and Decode looks for it only there;
 * a PNG without it gives a sprite with default settings. Both rely on the same order of six
 * floats.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A PNG file that carries a sprite's settings in a chunk of its own, right after the header.</summary>
public static class SpriteFile
{
    /// <summary>
    /// The 8-byte signature and the header chunk: 4 bytes of length, 4 of name, 13 of data, 4 of
    /// checksum.
    /// </summary>
    private const int HeaderSize = 33;
    private const int FieldSize = 4;

    private static ReadOnlySpan<byte> ChunkName => "spRt"u8;

    public static byte[] Encode(ReadOnlySpan<byte> png, Vector4 border, float density, bool repeats)
    {
        float[] settings = [border.X, border.Y, border.Z, border.W, density, repeats ? 1 : 0];
        byte[] chunk = [.. ChunkName, .. MemoryMarshal.AsBytes(settings.AsSpan())];
        // A PNG length leaves out the name: a chunk of 28 bytes gives 24, six floats of 4.
        byte[] length = BigEndian((uint)chunk.Length - FieldSize);
        return [.. png[..HeaderSize], .. length, .. chunk, .. BigEndian(Crc(chunk)), .. png[HeaderSize..]];
    }

    public static Sprite Decode(byte[] file, string path = "")
    {
        Texture texture = Texture.FromFile(file) ?? throw new InvalidDataException($"The picture \"{path}\" is damaged.");
        texture.Path = path;
        // Skips the length field too, so that the span starts at the chunk's name.
        ReadOnlySpan<byte> chunk = file.AsSpan(HeaderSize + FieldSize);
        if (!chunk.StartsWith(ChunkName) ||
            MemoryMarshal.Cast<byte, float>(chunk[FieldSize..]) is not [_, _, _, _, var density, var repeats, ..] settings)
        {
            return new Sprite(texture);
        }

        texture.Repeats = repeats != 0;
        return new Sprite(texture) { Border = new Vector4(settings), Density = density };
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[FieldSize];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static uint Crc(byte[] bytes)
    {
        const uint Polynomial = 0xEDB88320;
        uint crc = uint.MaxValue;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
            {
                // The product is the polynomial when the low bit is set, otherwise 0, so no branch
                // is needed.
                crc = (crc >> 1) ^ ((crc & 1) * Polynomial);
            }
        }

        return ~crc;
    }
}
