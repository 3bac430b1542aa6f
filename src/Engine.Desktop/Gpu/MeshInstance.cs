namespace Engine;

/// <summary>What the vertex shader knows of one placed mesh: the columns of its matrix, its colour and its flash.</summary>
internal readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Color, float Flash)
{
    public static MeshInstance Of(in DrawItem item)
    {
        var columns = Matrix4x4.Transpose(item.LocalToWorld);
        return new MeshInstance(columns.X, columns.Y, columns.Z, item.Color, item.Flash);
    }
}
