/*
 * Gives Shape2D a circle whose HalfSize carries the scaled radius on both axes, so Nearest, Build
 * and the overlap test read it from X alone.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A circle. It grows with the larger of its node's two scales.</summary>
public sealed class CircleShape2D : Shape2D
{
    [ShortForm] public float Radius = 0.5f;

    /// <summary>
    /// A radius of 0.5 under scales of -3 and 2 gives 1.5.
    /// </summary>
    internal override Vector2 HalfSize => new(Radius * MathF.Max(MathF.Abs(Node.WorldScale.X), MathF.Abs(Node.WorldScale.Y)));

    internal override Vector2 Nearest(Vector2 point) => Centre + (point - Centre).Limited(HalfSize.X);

    private protected override Shape Build(Space2D space, Vector2 centre, Vector2 halfSize, float roll) =>
        new CircleShape(space.ToSolverSize(halfSize).X, 1) { Position = space.ToSolver(centre) };
}
