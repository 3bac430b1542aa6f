using System.Numerics;

namespace Game.Tests;

/// <summary>Whether a line of sight is cut by a triangle of a mesh, as the tests of what covers the cook ask it.</summary>
internal static class SightLine
{
    /// <summary>
    /// Whether the segment from 0 to <paramref name="end"/> along the way crosses the triangle; an end short of 1 leaves out the
    /// triangle that the sight aims at itself.
    /// </summary>
    public static bool Meets(Vector3 from, Vector3 way, Vector3 a, Vector3 b, Vector3 c, float end = 1)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return false;
        }

        var start = from - a;
        var u = Vector3.Dot(start, across) / determinant;
        var up = Vector3.Cross(start, ab);
        var v = Vector3.Dot(way, up) / determinant;
        var along = Vector3.Dot(ac, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && along > 0 && along < end;
    }
}
