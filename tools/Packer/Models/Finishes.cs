namespace Packer;

/// <summary>What can be done to finished triangles: colour, paint, cuts and bends.</summary>
internal static class Finishes
{
    /// <summary>How far each coat of paint stands above the one below, as a share of the painted shape's size.</summary>
    private const float Coat = 0.0018f;

    /// <summary>Paint does not reach faces that are turned further away from it than this cosine.</summary>
    private const float Grazing = 0.12f;

    /// <summary>Multiplies the colours by one that runs from the lowest point to the highest.</summary>
    public static List<Facet> Coloured(List<Facet> facets, Vector4 bottom, Vector4 top)
    {
        var (min, max) = facets.Extent;
        return facets.ConvertAll(facet => facet.Map(corner =>
            corner with { Colour = corner.Colour * Vector4.Lerp(bottom, top, Maths.InverseLerp(min.Y, max.Y, corner.Position.Y)) }));
    }

    /// <summary>Lays flat shapes on the surface: each falls along its own normal on the faces that are turned the same way.</summary>
    public static List<Facet> Painted(List<Facet> surface, List<Facet> paint)
    {
        var (min, max) = surface.Extent;
        var coat = Vector3.Distance(min, max) * Coat;
        var coats = paint.Select(facet => facet.Source).Distinct().ToList();
        return
        [
            .. surface,
            .. from stroke in paint
               from face in surface
               where Vector3.Dot(face.Normal, stroke.Normal) > Grazing
               from facet in Facet.Fan(Stamp(stroke, face, coat * (1 + coats.IndexOf(stroke.Source))), stroke.Source)
               select facet,
        ];
    }

    /// <summary>Takes off what lies beyond the plane through <paramref name="at"/>, and closes a convex wound in rings of colour.</summary>
    public static List<Facet> Cut(List<Facet> facets, Vector3 at, Vector3 facing, IReadOnlyList<Vector4> rings, List<Facet> surface)
    {
        var normal = facing.Normalized;
        List<Corner> Remains(Facet facet) => Facet.Clip(facet.Corners, point => Vector3.Dot(at - point, normal));
        var rim = surface.SelectMany(Remains).Select(corner => corner.Position)
            .Where(point => MathF.Abs(Vector3.Dot(at - point, normal)) < Maths.Tiny).DistinctBy(Facets.Snap).ToList();
        return [.. facets.SelectMany(facet => Facet.Fan(Remains(facet), facet.Source)), .. rim.Count < 3 ? [] : Cap(rim, normal, rings)];
    }

    /// <summary>Curls the y axis towards +z, by that many degrees for each unit of height.</summary>
    public static List<Facet> Bent(List<Facet> facets, float degrees)
    {
        var centre = new Vector3(0, 0, Maths.RadToDeg / degrees);
        return facets.ConvertAll(facet => facet.Map(corner =>
        {
            var turn = Quaternion.Euler(corner.Position.Y * degrees, 0, 0);
            return corner with { Position = centre + (turn * (corner.Position.WithY(0) - centre)), Normal = turn * corner.Normal };
        }));
    }

    private static List<Corner> Stamp(Facet stroke, Facet face, float lift)
    {
        IReadOnlyList<Corner> piece = face.Corners;
        var corners = stroke.Corners;
        for (var i = 0; i < 3; i++)
        {
            var from = corners[i].Position;
            var inwards = Vector3.Cross(stroke.Normal, corners[(i + 1) % 3].Position - from);
            piece = Facet.Clip(piece, point => Vector3.Dot(point - from, inwards));
        }

        return [.. piece.Select(corner => new Corner(corner.Position + (corner.Normal * lift), corner.Normal, stroke.A.Colour))];
    }

    private static IEnumerable<Facet> Cap(List<Vector3> rim, Vector3 normal, IReadOnlyList<Vector4> rings)
    {
        const float RingWidth = 0.16f;
        var centre = rim.Aggregate(Vector3.Add) / rim.Count;
        var start = rim[0] - centre;
        rim = [.. rim.OrderBy(point => start.SignedAngleTo(point - centre, normal))];
        return rings.SelectMany((colour, ring) =>
        {
            var (outer, inner) = (1 - (ring * RingWidth), ring == rings.Count - 1 ? 0 : 1 - ((ring + 1) * RingWidth));
            Corner At(int i, float share) => new(Vector3.Lerp(centre, rim[i % rim.Count], share), normal, colour);
            return inner == 0
                ? Facet.Fan([.. rim.Select((_, i) => At(i, outer))], default)
                : rim.SelectMany((_, i) => Facet.Fan([At(i, outer), At(i + 1, outer), At(i + 1, inner), At(i, inner)], default));
        });
    }
}
