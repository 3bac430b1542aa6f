/*
 * Gives Shape2D a rectangle that follows its node's scale and turn: its half size, the nearest
 * point that overlap tests ask for, and the polygon for the solver.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Engine;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxShape2D : Shape2D
{
    [ShortForm] public Vector2 Size = Vector2.One;

    internal override Vector2 HalfSize => Vector2.Abs(Size * Node.WorldScale.XY) / 2;

    internal override Vector2 Nearest(Vector2 point)
    {
        // In the node's own axes the rectangle is upright, so clamping each axis finds the nearest
        // point; a point inside stays where it is.
        var local = Node.ToLocalDirection((point - Centre).WithZ(0)).XY;
        return Centre + Node.ToWorldDirection(Vector2.Clamp(local, -HalfSize, HalfSize).WithZ(0)).XY;
    }

    private protected override Shape Build(Space2D space, Vector2 centre, Vector2 halfSize, float roll)
    {
        var half = space.ToSolverSize(halfSize);
        return new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, space.ToSolver(centre), roll * Maths.DegToRad), 1);
    }
}
