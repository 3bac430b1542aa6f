namespace Engine;

/// <summary>A corner of geometry that is made anew each frame: a world position, a texture coordinate and a colour.</summary>
/// <param name="Uv">(0, 0) is the picture's bottom left.</param>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);
