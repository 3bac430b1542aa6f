namespace Engine;

/// <summary>Matrices from camera space, which looks along +z, to a clip space that spans -1 to 1 on every axis.</summary>
public static class Projections
{
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far)
    {
        var low = new Vector3(left, bottom, near);
        var high = new Vector3(right, top, far);
        return Matrix4x4.CreateTranslation(-(low + high) / 2) * Matrix4x4.CreateScale(new Vector3(2) / (high - low));
    }

    /// <param name="half">Half the width and height of the view, one unit in front of the camera.</param>
    public static Matrix4x4 Perspective(Vector2 half, float near, float far) => new()
    {
        M11 = 1 / half.X,
        M22 = 1 / half.Y,
        M33 = (far + near) / (far - near),
        M34 = 1,
        M43 = -2 * far * near / (far - near),
    };
}
