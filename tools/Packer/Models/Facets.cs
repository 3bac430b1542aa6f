/*
 * Transforms, smooths and indexes triangle lists. The operations return new lists or a mesh and
 * leave the input as it was. Smoothed has to run before ToMesh, because corners are shared only
 * where their normals agree. Both use Snap to decide which positions count as the same place.
 */
namespace Packer;

/// <summary>Operations on all the triangles of a shape.</summary>
internal static class Facets
{
    /// <summary>
    /// Snapped positions are whole numbers of 1/4096 unit, so they serve as lookup keys and not as
    /// coordinates: 0.5 becomes 2048.
    /// </summary>
    private const float WeldGrid = 4096;

    extension(IReadOnlyList<Facet> facets)
    {
        public IEnumerable<Vector3> Points => facets.SelectMany(facet => facet.Corners).Select(corner => corner.Position);

        // Aggregate throws on an empty sequence, so an empty shape reports zero for both corners.
        public (Vector3 Min, Vector3 Max) Extent =>
            facets.Count == 0 ? default : (facets.Points.Aggregate(Vector3.Min), facets.Points.Aggregate(Vector3.Max));

        public List<Facet> Transformed(Matrix4x4 matrix)
        {
            // Normals need the inverse transpose to stay perpendicular under uneven scaling:
            // doubling x turns the direction (1, 1, 0) into (0.5, 1, 0) before normalizing. The
            // matrix must therefore be invertible.
            Matrix4x4.Invert(matrix, out var inverse);
            var forNormals = Matrix4x4.Transpose(inverse);
            // A mirroring matrix reverses the winding, so the corners are swapped back to keep
            // fronts facing outwards.
            var mirrors = matrix.GetDeterminant() < 0;
            return
            [
                .. facets.Select(facet => (mirrors ? facet.Flipped : facet).Map(corner => corner with
                {
                    Position = Vector3.Transform(corner.Position, matrix),
                    Normal = Vector3.TransformNormal(corner.Normal, forNormals).Normalized,
                })),
            ];
        }

        /// <summary>
        /// Sets the normals: triangles that meet at less than <paramref name="crease"/> degrees are shaded as one surface.
        /// </summary>
        public List<Facet> Smoothed(float crease)
        {
            // Weighting by the corner's angle makes the result independent of how a flat face is
            // split: two triangles of 45 degrees at a corner count as much as one of 90.
            var around = facets
                .SelectMany(facet => Enumerable.Range(0, 3)
                    .Select(i => (Place: Snap(facet.Corners[i].Position), facet.Normal, Weight: AngleAt(facet, i))))
                .ToLookup(corner => corner.Place);
            // Creases compare the flat triangle normals, with half a degree of slack for rounding.
            // The tiny seed of the triangle's own normal gives a direction even if the weighted
            // normals cancel out.
            return
            [
                .. facets.Select(facet => facet.Map(corner => corner with
                {
                    Normal = around[Snap(corner.Position)]
                        .Where(other => other.Normal.AngleTo(facet.Normal) <= crease + 0.5f)
                        .Aggregate(facet.Normal * 1e-3f, (sum, other) => sum + (other.Normal * other.Weight)).Normalized,
                })),
            ];
        }

        /// <summary>Shares the corners that are alike.</summary>
        public Mesh ToMesh()
        {
            var places = new Dictionary<Corner, int>();
            List<Corner> corners = [];
            List<int> indices = [];
            foreach (var corner in facets.SelectMany(facet => facet.Corners))
            {
                // Corners merge only if place, normal (in steps of 1/64) and colour (in steps of
                // 1/255) agree, so a hard edge keeps separate vertices. The first corner's
                // unrounded values go into the mesh.
                var key = new Corner(Snap(corner.Position), Vector3.Round(corner.Normal * 64), Vector4.Round(corner.Colour * 255));
                if (places.TryAdd(key, corners.Count))
                {
                    corners.Add(corner);
                }

                indices.Add(places[key]);
            }

            return new Mesh([.. corners.Select(corner => corner.Position)], [.. corners.Select(corner => corner.Normal.Normalized)],
                [.. corners.Select(corner => Color.FromVector(corner.Colour))], null, [.. indices]);
        }
    }

    // Adding zero turns -0 into 0.
    public static Vector3 Snap(Vector3 position) => Vector3.Round(position * WeldGrid) + Vector3.Zero;

    private static float AngleAt(Facet facet, int index)
    {
        var corners = facet.Corners;
        var tip = corners[index].Position;
        return (corners[(index + 1) % 3].Position - tip).AngleTo(corners[(index + 2) % 3].Position - tip);
    }
}
