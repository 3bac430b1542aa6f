using Raylib_cs;

namespace Engine;

/// <summary>
/// A buffer of vertices, or of the indices of a vertex array, that is filled anew for each picture and grows as needed.
/// Indices are bound to whichever vertex array is enabled while they are first loaded.
/// </summary>
internal sealed unsafe class StreamBuffer<T>(bool indices = false) : IDisposable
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
            id = indices
                ? Rlgl.LoadVertexBufferElement(null, capacity * sizeof(T), true)
                : Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        }

        fixed (T* data = elements)
        {
            if (indices)
            {
                Rlgl.UpdateVertexBufferElements(id, data, elements.Length * sizeof(T), 0);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(id, data, elements.Length * sizeof(T), 0);
            }
        }
    }

    public void Bind() => Rlgl.EnableVertexBuffer(id);

    public void Dispose() => Rlgl.UnloadVertexBuffer(id);
}
