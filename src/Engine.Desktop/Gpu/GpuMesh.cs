/*
 * Uploads a mesh once, as interleaved corners and 16-bit indices, then draws many instances of it
 * in one call. Bind must come before Draw, which uses whichever vertex array is enabled. A
 * different first instance needs another Bind.
 */
using Raylib_cs;

namespace Engine;

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int indexCount;

    public GpuMesh(Mesh mesh)
    {
        var shell = mesh.ShellNormals();
        var corners = mesh.Positions.Select((position, i) => new Corner(
            position, mesh.Uvs?[i] ?? default, mesh.Colors?[i].ToVector() ?? Vector4.One, mesh.Normals[i], shell[i])).ToArray();
        var indices = Array.ConvertAll(mesh.Indices, index => (ushort)index);
        indexCount = indices.Length;
        // Enabled before the loads, because a vertex array records the index buffer that is bound
        // while it is enabled.
        Rlgl.EnableVertexArray(array);
        fixed (void* cornerData = corners, indexData = indices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(cornerData, corners.Length * sizeof(Corner), false);
            indexBuffer = Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(ushort), false);
        }

        // Locations 0 to 4 follow the order of Corner's fields: 15 floats, so 60 bytes a corner.
        VertexLayout.Describe(0, [3, 2, 4, 3, 3], 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Gets ready to draw it at the instances from <paramref name="first"/> on.</summary>
    public void Bind(StreamBuffer<MeshInstance> instances, int first)
    {
        Rlgl.EnableVertexArray(array);
        instances.Bind();
        // The draw call takes no first instance, so the attribute offset does that: at 17 floats
        // an instance, a first of 10 starts at byte 680.
        VertexLayout.Describe(5, [4, 4, 4, 4, 1], first, perInstance: true);
    }

    public void Draw(int instances)
    {
        using var timed = DriverClock.Time();
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, instances);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Vector4 Color, Vector3 Normal, Vector3 ShellNormal);
}
