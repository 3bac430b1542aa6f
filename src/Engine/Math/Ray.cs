namespace Engine;

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>Where it meets the level plane at that height; null when it points away from it.</summary>
    public Vector3? AtHeight(float y) => Direction.Y != 0 && (y - Origin.Y) / Direction.Y is var distance and >= 0 ? At(distance) : null;
}
