using Raylib_cs;

namespace Engine;

/// <summary>A picture's quads on the graphics card.</summary>
internal sealed unsafe class GpuQuads : IDisposable
{
    private const int MostInOneCall = Mesh.MaxVertices / 4;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly StreamBuffer<Vertex> vertices = new();
    private readonly uint indexBuffer;

    public GpuQuads()
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[MostInOneCall * corners.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        }

        Rlgl.EnableVertexArray(array);
        fixed (void* data = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Four corners to a quad.</summary>
    public void Upload(ReadOnlySpan<Vertex> corners) => vertices.Upload(corners);

    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        vertices.Bind();
        for (var done = 0; done < count; done += MostInOneCall)
        {
            VertexLayout.Describe(0, [3, 2, 4], (first + done) * 4);
            using var timed = DriverClock.Time();
            Rlgl.DrawVertexArrayElements(0, Math.Min(count - done, MostInOneCall) * 6, null);
        }
    }

    public void Dispose()
    {
        vertices.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
