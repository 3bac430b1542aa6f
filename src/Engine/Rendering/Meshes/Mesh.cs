namespace Engine;

/// <summary>Triangles that never change. A triangle's front is the side from which its corners run clockwise.</summary>
public sealed class Mesh : Asset
{
    /// <summary>Indices reach the graphics card as 16-bit numbers.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <param name="normals">Null for the mean of the triangles around each vertex.</param>
    /// <param name="colors">Null for white.</param>
    /// <param name="uvs">Texture coordinates, (0, 0) at the picture's bottom left; null for none.</param>
    public Mesh(Vector3[] positions, Vector3[]? normals, Color[]? colors, Vector2[]? uvs, int[] indices)
    {
        Check(positions.Length, indices, [normals, colors, uvs]);
        Positions = positions;
        Indices = indices;
        Normals = normals ?? MeanNormals();
        Colors = colors;
        Uvs = uvs;
        Bounds = Bounds.Around(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[]? Colors { get; }

    public Vector2[]? Uvs { get; }

    public int[] Indices { get; }

    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>A level square around the origin, facing up, cut into cells so that it can bend.</summary>
    public static Mesh Plane(float size, int cells)
    {
        var row = cells + 1;
        var uvs = Enumerable.Range(0, row * row).Select(i => new Vector2(i % row, i / row) / cells).ToArray();
        var positions = uvs.Select(uv => new Vector3(uv.X - 0.5f, 0, uv.Y - 0.5f) * size).ToArray();
        var corners = Enumerable.Range(0, cells * cells).Select(cell => cell / cells * row + cell % cells);
        int[] indices = [.. corners.SelectMany(i => new[] { i, i + row, i + row + 1, i, i + row + 1, i + 1 })];
        return new Mesh(positions, null, null, uvs, indices);
    }

    /// <summary>One direction for all vertices at a place, so that a shell pushed out has no cracks at hard edges.</summary>
    public Vector3[] ShellNormals()
    {
        const float Grid = 2000;
        var sums = new Dictionary<Vector3, Vector3>();
        var seen = new HashSet<(Vector3 Place, Vector3 Normal)>();
        var places = Positions.Select(position => Vector3.Round(position * Grid)).ToArray();
        foreach (var (place, normal) in places.Zip(Normals).Where(seen.Add))
        {
            sums[place] = sums.GetValueOrDefault(place) + normal;
        }

        return [.. places.Select(place => UnitOrUp(sums[place]))];
    }

    private static void Check(int count, int[] indices, Array?[] channels)
    {
        if (count > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, not {count}.");
        }

        if (channels.Any(channel => channel is not null && channel.Length != count))
        {
            throw new ArgumentException("A mesh needs as many normals, colours and texture coordinates as positions.");
        }

        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= count))
        {
            throw new ArgumentException("A mesh's indices must name its vertices, three to a triangle.");
        }
    }

    private static Vector3 UnitOrUp(Vector3 sum) => sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : Vector3.UnitY;

    private Vector3[] MeanNormals()
    {
        var sums = new Vector3[Positions.Length];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }

        return Array.ConvertAll(sums, UnitOrUp);
    }
}
