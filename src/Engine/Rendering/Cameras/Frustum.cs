/*
 * Tests bounding spheres against a view, using six inward-facing planes that the constructor
 * derives from the matrix.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The six planes around what a world-to-clip matrix shows.</summary>
internal readonly struct Frustum
{
    private readonly Sides sides;

    public Frustum(Matrix4x4 worldToClip)
    {
        // Points multiply as row vectors, so each clip coordinate comes from a column.
        var columns = Matrix4x4.Transpose(worldToClip);
        var w = columns.GetRow(3);
        for (var axis = 0; axis < 3; axis++)
        {
            // Inside, -w <= x <= w, so w + x >= 0; normalising makes it a distance, comparable
            // with a radius.
            sides[2 * axis] = Plane.Normalize(new Plane(w + columns.GetRow(axis)));
            sides[2 * axis + 1] = Plane.Normalize(new Plane(w - columns.GetRow(axis)));
        }
    }

    public bool Touches(Vector3 center, float radius)
    {
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, center) < -radius)
            {
                return false;
            }
        }

        // A sphere outside near a corner may still pass, as no single plane excludes it.
        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Plane first;
    }
}
