namespace Packer;

/// <summary>The triangles of the basic shapes, without normals or colours.</summary>
internal static class Solids
{
    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public static List<Facet> Lathe(IReadOnlyList<Vector2> profile, int sides, float arc = 360) => Skin(
    [
        .. profile.Select(point => Enumerable.Range(0, sides + 1)
            .Select(side => (Vector3.FromYaw(arc * (((float)side / sides) - 0.5f)) * point.X).WithY(point.Y)).ToArray()),
    ]);

    /// <summary>A profile along a circle, in degrees anticlockwise from its outermost point.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => float.Lerp(from, to, (float)i / steps) / 180)
            .Select(angle => centre + (new Vector2(float.CosPi(angle), float.SinPi(angle)) * radius));

    /// <summary>A box whose edges are rounded in that many steps.</summary>
    public static List<Facet> Box(Vector3 size, float round, int steps)
    {
        round = MathF.Min(round, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var core = (size / 2) - new Vector3(round);
        Vector2[] profile =
        [
            new(-1, -size.Y / 2), .. Arc(new(0, -core.Y), round, -90, 0, steps),
            .. Arc(new(0, core.Y), round, 0, 90, steps), new(-1, size.Y / 2),
        ];
        return Skin([.. profile.Select(Ring)]);

        Vector3[] Ring(Vector2 point) =>
        [
            .. Enumerable.Range(0, (4 * (steps + 1)) + 1).Select(i =>
            {
                var quarter = i / (steps + 1) % 4;
                var corner = Vector3.FromYaw((quarter * 90) + 45) * MathF.Sqrt(2) * core;
                var outwards = Vector3.FromYaw((quarter + ((float)(i % (steps + 1)) / steps)) * 90);
                return (point.X < 0 ? Vector3.Zero : corner + (outwards * point.X)).WithY(point.Y);
            }),
        ];
    }

    /// <summary>A closed tube through points whose w is its radius there.</summary>
    public static List<Facet> Tube(IReadOnlyList<Vector4> spine, int sides)
    {
        List<Vector3[]> rings = [];
        var turn = Quaternion.Identity;
        for (var i = 0; i < spine.Count; i++)
        {
            var (centre, radius) = (spine[i].AsVector3(), MathF.Max(spine[i].W, 0));
            var along = (spine[Math.Min(i + 1, spine.Count - 1)] - spine[Math.Max(i - 1, 0)]).AsVector3().Normalized;
            turn = Quaternion.Between(turn * Vector3.UnitY, along) * turn;
            if (i == 0)
            {
                rings.Add(Ring(centre - (along * radius * 0.6f), 0));
            }

            rings.Add(Ring(centre, radius));
            if (i == spine.Count - 1)
            {
                rings.Add(Ring(centre + (along * radius * 0.6f), 0));
            }
        }

        return Skin(rings);

        Vector3[] Ring(Vector3 centre, float radius) =>
            [.. Enumerable.Range(0, sides + 1).Select(side => centre + (turn * Vector3.FromYaw(360f * side / sides) * radius))];
    }

    /// <summary>An outline in the xy plane, facing +z.</summary>
    public static List<Facet> Sheet(IReadOnlyList<Vector2> outline) =>
        [.. Outlines.Triangulate(outline).Select(t => Facet.Of(outline[t.A].WithZ(0), outline[t.B].WithZ(0), outline[t.C].WithZ(0)))];

    /// <summary>An outline given a thickness along z. With a bevel its two faces are that much smaller than its waist.</summary>
    public static List<Facet> Slab(IReadOnlyList<Vector2> outline, float depth, float bevel)
    {
        var face = Outlines.Inset(outline, bevel);
        var front = Sheet(face).ConvertAll(facet => facet.Moved(point => point.WithZ(depth / 2)));
        var waist = MathF.Max((depth / 2) - bevel, 0);
        return
        [
            .. front, .. front.Select(facet => facet.Flipped.Moved(point => point.WithZ(-depth / 2))),
            .. Skin([Ring(face, -depth / 2), Ring(outline, -waist), Ring(outline, waist), Ring(face, depth / 2)]),
        ];

        static Vector3[] Ring(IReadOnlyList<Vector2> points, float z) => [.. points.Append(points[0]).Select(point => point.WithZ(z))];
    }

    /// <summary>A smooth curve through the points, with that many steps from each to the next.</summary>
    public static List<Vector4> Spline(IReadOnlyList<Vector4> points, int steps)
    {
        return [.. Enumerable.Range(0, ((points.Count - 1) * steps) + 1).Select(i => At(i / steps, (float)(i % steps) / steps))];

        Vector4 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];

        Vector4 At(int index, float t)
        {
            var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
            return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
        }
    }

    /// <summary>Joins rings of equally many points, column by column.</summary>
    private static List<Facet> Skin(IReadOnlyList<Vector3[]> rings) =>
    [
        .. from side in Enumerable.Range(0, rings[0].Length - 1)
           from pair in rings.Zip(rings.Skip(1))
           from facet in new[]
           {
               Facet.Of(pair.First[side], pair.First[side + 1], pair.Second[side + 1]),
               Facet.Of(pair.First[side], pair.Second[side + 1], pair.Second[side]),
           }
           where facet.HasArea
           select facet,
    ];
}
