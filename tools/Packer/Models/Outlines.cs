/*
 * Turns written points or SVG path data into closed polygons, and derives from them what flat
 * solids need: ovals, inset copies and triangles. Read and Oval send their points through Tidy,
 * which drops repeats and sets the direction. Inset and Triangulate do not check that direction
 * but depend on it, because they take the left of each edge as the inside. The last point joins
 * the first without being repeated.
 */
using SkiaSharp;

namespace Packer;

/// <summary>Flat closed outlines, kept anticlockwise with x right and y up.</summary>
internal static class Outlines
{
    /// <summary>Reads a list of points, or path data as in SVG with each curve cut into that many steps.</summary>
    public static List<List<Vector2>> Read(Yaml written, int steps)
    {
        List<List<Vector2>> outlines =
            written is YamlList list ? [[.. list.Items.Select(item => item.AsVector2())]] : Flatten(written, steps);
        // Tidy comes before the count, since dropping repeated points can leave fewer than three.
        outlines = [.. outlines.Select(Tidy).Where(outline => outline.Count >= 3)];
        return outlines.Count > 0 ? outlines : throw written.Error("an outline needs three points or more");
    }

    /// <summary>
    /// The arc from 90 to 450 degrees ends where it began, and Tidy removes that extra point.
    /// </summary>
    public static List<Vector2> Oval(Vector2 radii, int sides) =>
        Tidy([.. Solids.Arc(Vector2.Zero, 1, 90, 450, sides).Select(point => point * radii)]);

    /// <summary>
    /// Moves each corner so that both its edges shift inwards by the distance: at a right angle the
    /// normals (1, 0) and (0, 1) give a move of (d, d) / 1. The floor of 0.25 keeps sharp corners
    /// from shooting away. Points keep their number and order, which Slab needs to join the rings.
    /// </summary>
    public static List<Vector2> Inset(IReadOnlyList<Vector2> outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = Inward(outline[(i + outline.Count - 1) % outline.Count], point);
            var after = Inward(point, outline[(i + 1) % outline.Count]);
            return point + ((before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.25f));
        }),
    ];

    /// <summary>Cuts off one ear after another, the one with the shortest cut first.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        while (left.Count >= 3)
        {
            // False sorts before true, so real ears win and the shortest cut decides among them.
            // If there is no ear, a corner is still taken, so the loop ends.
            var ear = left.Select((index, i) => (A: left[(i + left.Count - 1) % left.Count], B: index, C: left[(i + 1) % left.Count]))
                .MinBy(tip => (!IsEar(tip.A, tip.B, tip.C), Vector2.DistanceSquared(outline[tip.A], outline[tip.C])));
            left.Remove(ear.B);
            // Flat or inward corners are dropped without a triangle.
            if (Turn(ear.A, ear.B, ear.C) > 0)
            {
                yield return ear;
            }
        }

        float Turn(int a, int b, int c) => Cross(outline[b] - outline[a], outline[c] - outline[a]);

        bool IsEar(int a, int b, int c) => Turn(a, b, c) > 0 &&
            !left.Exists(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static Vector2 Inward(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized;

    private static List<Vector2> Tidy(List<Vector2> points)
    {
        // The index wraps round, so a closing point equal to the first goes too.
        var outline = points.Where((point, i) => Vector2.Distance(point, points[(i + 1) % points.Count]) > Maths.Tiny).ToList();
        // The sum is twice the signed area, negative when the outline runs clockwise.
        if (outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Count])).Sum() < 0)
        {
            outline.Reverse();
        }

        return outline;
    }

    private static List<List<Vector2>> Flatten(Yaml written, int steps)
    {
        using var path = SKPath.ParseSvgPathData(written.AsText()) ?? throw written.Expected("a list of points or path data");
        using var walk = path.CreateRawIterator();
        List<List<Vector2>> outlines = [];
        var handles = new SKPoint[4];
        while (walk.Next(handles) is var verb and not SKPathVerb.Done)
        {
            var points = Array.ConvertAll(handles, handle => new Vector2(handle.X, handle.Y));
            var weight = verb == SKPathVerb.Conic ? walk.ConicWeight() : 1;
            if (verb == SKPathVerb.Move)
            {
                outlines.Add([]);
            }

            // Starts at 1 / steps, because the curve's first point is already in the outline.
            var times = Enumerable.Range(1, steps).Select(i => (float)i / steps);
            outlines[^1].AddRange(verb switch
            {
                SKPathVerb.Move => [points[0]],
                SKPathVerb.Line => [points[1]],
                SKPathVerb.Quad or SKPathVerb.Conic =>
                    times.Select(t => Blend(points, [(1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t])),
                SKPathVerb.Cubic =>
                    times.Select(t => Blend(points, [MathF.Pow(1 - t, 3), 3 * t * (1 - t) * (1 - t), 3 * t * t * (1 - t), t * t * t])),
                _ => [],
            });
        }

        return outlines;
    }

    /// <summary>
    /// Zip ignores handles beyond the given weights. Dividing by the sum matters for conics, whose
    /// weights need not add up to 1.
    /// </summary>
    private static Vector2 Blend(Vector2[] points, float[] weights) =>
        points.Zip(weights, (point, weight) => point * weight).Aggregate(Vector2.Add) / weights.Sum();
}
