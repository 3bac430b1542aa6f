using Raylib_cs;

namespace Engine;

/// <summary>A vertex buffer that is filled anew for each picture, and grows as needed.</summary>
internal sealed unsafe class StreamBuffer<T> : IDisposable
    where T : unmanaged
{
    private uint id;
    private int capacity;

    public void Upload(ReadOnlySpan<T> elements)
    {
        if (elements.IsEmpty)
        {
            return;
        }

        using var timed = DriverClock.Time();
        if (elements.Length > capacity)
        {
            Dispose();
            capacity = elements.Length * 2;
            id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        }

        fixed (T* data = elements)
        {
            Rlgl.UpdateVertexBuffer(id, data, elements.Length * sizeof(T), 0);
        }
    }

    public void Bind() => Rlgl.EnableVertexBuffer(id);

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
