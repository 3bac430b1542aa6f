namespace Packer;

/// <summary>A corner of a <see cref="Facet"/>.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Colour)
{
    public static Corner Lerp(Corner a, Corner b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t), Vector4.Lerp(a.Colour, b.Colour, t));
}

/// <summary>A triangle of a model while it is being built. Its corners run clockwise seen from its front.</summary>
internal readonly record struct Facet(Corner A, Corner B, Corner C)
{
    /// <summary>The line of the recipe that made it; paint from a later line lies over paint from an earlier one.</summary>
    public Location Source { get; init; }

    public Corner[] Corners => [A, B, C];

    /// <summary>Along its normal, twice its area long.</summary>
    public Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Normal => Vector3.Normalize(Cross);

    public bool HasArea => Cross.LengthSquared() > 1e-16f;

    public Facet Flipped => this with { B = C, C = B };

    public static Facet Of(Vector3 a, Vector3 b, Vector3 c) => new(Plain(a), Plain(b), Plain(c));

    /// <summary>The triangles of a convex polygon.</summary>
    public static IEnumerable<Facet> Fan(IReadOnlyList<Corner> polygon, Location source) =>
        Enumerable.Range(2, Math.Max(polygon.Count - 2, 0))
            .Select(i => new Facet(polygon[0], polygon[i - 1], polygon[i]) { Source = source })
            .Where(facet => facet.HasArea);

    /// <summary>What is left of a convex polygon where <paramref name="depth"/> is not negative.</summary>
    public static List<Corner> Clip(IReadOnlyList<Corner> polygon, Func<Vector3, float> depth)
    {
        List<Corner> kept = [];
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (fromDepth, toDepth) = (depth(from.Position), depth(to.Position));
            if (fromDepth >= 0)
            {
                kept.Add(from);
            }

            if (fromDepth < 0 != toDepth < 0)
            {
                kept.Add(Corner.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
            }
        }

        return kept;
    }

    public Facet Map(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };

    public Facet Moved(Func<Vector3, Vector3> move) => Map(corner => corner with { Position = move(corner.Position) });

    private static Corner Plain(Vector3 position) => new(position, Vector3.Zero, Vector4.One);
}
