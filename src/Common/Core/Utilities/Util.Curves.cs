/*
 * Evaluates Bézier curves, either at one point or as sampled lines, and smooths rotations over
 * frames. The general curve weights its points with binomial coefficients, while the quadratic
 * ones are written out directly. Only SmoothDamp carries state between calls, in the velocity that
 * its caller keeps.
 */
namespace Common;

public static partial class Util
{
    /// <summary>The point of the quadratic Bézier curve whose control point is <paramref name="middle"/>.</summary>
    public static Vector3 GetCurvePos(Vector3 start, Vector3 middle, Vector3 end, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector3.Lerp(Vector3.Lerp(start, middle, t), Vector3.Lerp(middle, end, t), t);
    }

    /// <summary>The point of the Bézier curve over the first <paramref name="count"/> points.</summary>
    public static Vector3 Bezier_interpolation_func(float t, Vector3[] points, int count)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            // Three points at t = 0.5 weigh 0.25, 0.5 and 0.25. Math.Pow(0, 0) is 1, so t = 0
            // gives exactly the first point.
            var weight = calc_combination_number(count - 1, i) * Math.Pow(1 - t, count - 1 - i) * Math.Pow(t, i);
            sum += points[i] * (float)weight;
        }

        return sum;
    }

    /// <summary>The binomial coefficient, from Pascal's triangle.</summary>
    public static ulong calc_combination_number(int n, int k)
    {
        var row = new ulong[n + 1];
        row[0] = 1;
        for (var line = 1; line <= n; line++)
        {
            // Runs downwards so that row[i - 1] still holds the previous line's value; upwards, it
            // would be added in twice.
            for (var i = line; i > 0; i--)
            {
                row[i] += row[i - 1];
            }
        }

        return row[k];
    }

    public static List<Vector3> Draw_bezier_curves(Vector3[] points, int count, float step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        List<Vector3> samples = [Bezier_interpolation_func(0, points, count)];
        // The last point is sampled only if the steps land on 1: 0.25 gives five samples, while
        // 0.3 stops near 0.9 with four. A single point gives one sample.
        for (var t = step; t <= 1 && count > 1; t += step)
        {
            samples.Add(Bezier_interpolation_func(t, points, count));
        }

        return samples;
    }

    /// <summary>A polyline from <paramref name="mid"/> to <paramref name="end"/>; start is the control point.</summary>
    public static List<Vector2> Beizier_2d_fun(Vector2 start, Vector2 mid, Vector2 end, int segments)
    {
        List<Vector2> line = [mid];
        // Only inner points are computed, as both ends are added exactly. Four segments give five
        // points; one or fewer gives just the ends.
        for (var i = 1; i < segments; i++)
        {
            var a = (float)i / segments;
            var b = 1 - a;
            line.Add((end * a * a) + (mid * b * b) + (start * 2 * a * b));
        }

        line.Add(end);
        return line;
    }

    /// <summary>One frame of a critically damped turn towards the target, the shorter way round.</summary>
    public static Quaternion SmoothDamp(Quaternion rotation, Quaternion target, ref Vector4 velocity, float time)
    {
        if (Clock.Delta < float.Epsilon)
        {
            return rotation;
        }

        var from = rotation.AsVector4();
        // A quaternion and its negative are the same rotation, so the sign nearer to the current
        // one is taken.
        var to = Quaternion.Dot(rotation, target) > 0 ? target.AsVector4() : -target.AsVector4();
        var result = new Vector4(
            Maths.Smooth(from.X, to.X, ref velocity.X, time, Clock.Delta),
            Maths.Smooth(from.Y, to.Y, ref velocity.Y, time, Clock.Delta),
            Maths.Smooth(from.Z, to.Z, ref velocity.Z, time, Clock.Delta),
            Maths.Smooth(from.W, to.W, ref velocity.W, time, Clock.Delta));
        result = result.Length() > FinestTolerance ? Vector4.Normalize(result) : Vector4.Zero;
        // Removes the part of the velocity along the result, which would only change the length
        // and not turn the rotation.
        velocity -= result * Vector4.Dot(result, velocity);
        return result.AsQuaternion();
    }
}
