using Raylib_cs;

namespace Engine;

/// <summary>Tells the bound vertex array how to read the bound buffer.</summary>
internal static class VertexLayout
{
    /// <param name="floats">The size of each attribute of a tightly packed element.</param>
    /// <param name="first">The element to start at.</param>
    public static void Describe(uint location, ReadOnlySpan<int> floats, int first, bool perInstance = false)
    {
        var stride = 0;
        foreach (var size in floats)
        {
            stride += size * sizeof(float);
        }

        var offset = first * stride;
        foreach (var size in floats)
        {
            Rlgl.SetVertexAttribute(location, size, Gl.Float, false, stride, offset);
            Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
            Rlgl.EnableVertexAttribute(location++);
            offset += size * sizeof(float);
        }
    }
}
