using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Collects the quads that <see cref="GeometryRenderer"/>s make for one picture. They are written in place into one array,
/// which goes to the graphics card as it is, and each renderer's box is kept as they are written.
/// </summary>
public sealed class GeometryBuffer
{
    private const int FirstCapacity = 1024;

    private readonly List<QuadRun> runs = [];
    private Vertex[] vertices = new Vertex[FirstCapacity];
    private int count;
    private int firstOpenRun;
    private Color tint;
    private Vector3 least;
    private Vector3 most;

    /// <summary>The texture of the quads added from now on. It starts as the material's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, count);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The box around the quads added since the last <see cref="Begin"/>, if there are any.</summary>
    internal Bounds Built => Bounds.Around([least, most]);

    /// <summary>Adds a quad, seen from both sides, by its corners in order around it.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var corners = Open();
        Write(ref corners[0], a);
        Write(ref corners[1], b);
        Write(ref corners[2], c);
        Write(ref corners[3], d);
    }

    /// <summary>Adds the whole texture as a quad that reaches from its centre by the two vectors.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color) => AddQuad(
        new Vertex(center - right - up, Vector2.Zero, color),
        new Vertex(center - right + up, Vector2.UnitY, color),
        new Vertex(center + right + up, Vector2.One, color),
        new Vertex(center + right - up, Vector2.UnitX, color));

    public void Clear()
    {
        count = 0;
        runs.Clear();
    }

    /// <summary>Forgets the runs and quads from those on, such as those of a renderer that is not seen.</summary>
    internal void DropFrom(int firstRun, int firstVertex)
    {
        runs.RemoveRange(firstRun, runs.Count - firstRun);
        count = firstVertex;
    }

    /// <summary>Starts one renderer's quads.</summary>
    internal void Begin(Texture? texture, Color color)
    {
        Texture = texture;
        tint = color;
        firstOpenRun = runs.Count;
        (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
    }

    /// <summary>Makes room for one more quad, in a run of its texture, and returns its four corners.</summary>
    private Span<Vertex> Open()
    {
        if (runs.Count == firstOpenRun || runs[^1].Texture != Texture)
        {
            runs.Add(new QuadRun(Texture, count / 4, 0));
        }

        CollectionsMarshal.AsSpan(runs)[^1].Count++;
        if (count + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        count += 4;
        return vertices.AsSpan(count - 4, 4);
    }

    private void Write(ref Vertex corner, in Vertex vertex)
    {
        corner = vertex with { Color = vertex.Color * tint };
        (least, most) = (Vector3.Min(least, vertex.Position), Vector3.Max(most, vertex.Position));
    }
}

/// <summary>Quads that follow each other in a <see cref="GeometryBuffer"/> and share a texture.</summary>
public record struct QuadRun(Texture? Texture, int First, int Count);
