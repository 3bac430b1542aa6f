using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Collects the quads that <see cref="GeometryRenderer"/>s make for one picture.</summary>
public sealed class GeometryBuffer
{
    private readonly List<Vertex> vertices = [];
    private readonly List<QuadRun> runs = [];
    private int firstOpenRun;
    private Color tint;

    /// <summary>The texture of the quads added from now on. It starts as the material's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>Adds a quad, seen from both sides, by its corners in order around it.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (runs.Count == firstOpenRun || runs[^1].Texture != Texture)
        {
            runs.Add(new QuadRun(Texture, vertices.Count / 4, 0));
        }

        CollectionsMarshal.AsSpan(runs)[^1].Count++;
        Add(a);
        Add(b);
        Add(c);
        Add(d);
    }

    /// <summary>Adds the whole texture as a quad that reaches from its centre by the two vectors.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color) => AddQuad(
        new Vertex(center - right - up, Vector2.Zero, color),
        new Vertex(center - right + up, Vector2.UnitY, color),
        new Vertex(center + right + up, Vector2.One, color),
        new Vertex(center + right - up, Vector2.UnitX, color));

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    /// <summary>Starts one renderer's quads.</summary>
    internal void Begin(Texture? texture, Color color)
    {
        Texture = texture;
        tint = color;
        firstOpenRun = runs.Count;
    }

    private void Add(in Vertex vertex) => vertices.Add(vertex with { Color = vertex.Color * tint });
}

/// <summary>Quads that follow each other in a <see cref="GeometryBuffer"/> and share a texture.</summary>
public record struct QuadRun(Texture? Texture, int First, int Count);
