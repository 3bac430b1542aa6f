using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// A picture's quads on the graphics card, sent as the renderers wrote them. Their drawing order is a list of indices, so
/// that like quads that follow each other in that order are one call wherever they lie among the corners.
/// </summary>
internal sealed class GpuQuads(Gl gl) : IDisposable
{
    private static readonly uint[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly StreamBuffer<Vertex> vertices = new();
    private readonly StreamBuffer<uint> indexBuffer = new(indices: true);
    private readonly List<uint> indices = [];

    /// <summary>How many quads the drawing order holds so far.</summary>
    public int Ordered => indices.Count / Corners.Length;

    public void ClearOrder() => indices.Clear();

    /// <summary>Puts a run of quads next in the drawing order.</summary>
    public void Order(QuadRun run)
    {
        for (var quad = run.First; quad < run.First + run.Count; quad++)
        {
            foreach (var corner in Corners)
            {
                indices.Add((uint)(quad * 4) + corner);
            }
        }
    }

    /// <summary>Four corners to a quad, and the drawing order given since it was last cleared.</summary>
    public void Upload(ReadOnlySpan<Vertex> corners)
    {
        if (indices.Count == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(array);
        vertices.Upload(corners);
        indexBuffer.Upload(CollectionsMarshal.AsSpan(indices));
        vertices.Bind();
        VertexLayout.Describe(0, [3, 2, 4], 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws quads of the drawing order.</summary>
    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        using var timed = DriverClock.Time();
        gl.DrawIndexedTriangles(first * Corners.Length, count * Corners.Length);
    }

    public void Dispose()
    {
        vertices.Dispose();
        indexBuffer.Dispose();
        Rlgl.UnloadVertexArray(array);
    }
}
