/*
 * Packs a mesh into bytes and back by copying its arrays' raw memory, so Decode must take the
 * blocks in the order and element types that Encode writes. Texture coordinates are left out, and
 * a decoded mesh has null Uvs.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A packed mesh: the two counts, then all positions, normals, colours and indices as they lie in memory.</summary>
public static class MeshFile
{
    public static byte[] Encode(Mesh mesh) =>
    [
        .. Bytes([mesh.Positions.Length, mesh.Indices.Length]), .. Bytes(mesh.Positions), .. Bytes(mesh.Normals),
        .. Bytes(mesh.Colors ?? Array.ConvertAll(mesh.Positions, _ => Color.White)), .. Bytes(mesh.Indices),
    ];

    public static Mesh Decode(ReadOnlySpan<byte> file)
    {
        int[] counts = Take<int>(ref file, 2);
        return new Mesh(Take<Vector3>(ref file, counts[0]), Take<Vector3>(ref file, counts[0]), Take<Color>(ref file, counts[0]),
            null, Take<int>(ref file, counts[1]));
    }

    private static ReadOnlySpan<byte> Bytes<T>(T[] values) where T : struct => MemoryMarshal.AsBytes<T>(values);

    /// <summary>
    /// Moves the caller's span past what it took, so each call starts where the last ended: two
    /// ints advance it 8 bytes.
    /// </summary>
    private static T[] Take<T>(ref ReadOnlySpan<byte> file, int count) where T : struct
    {
        ReadOnlySpan<T> values = MemoryMarshal.Cast<byte, T>(file)[..count];
        file = file[MemoryMarshal.AsBytes(values).Length..];
        return values.ToArray();
    }
}
