/*
 * Asks its creator for a sector mesh at each update and hands it to the renderer. The creator
 * returns its cached mesh until an input has moved far enough from the values of the last build,
 * then builds a new one as a fan of triangles around the centre.
 */
namespace BattleField;

/// <summary>Gives its mesh renderer a sector of a square, on which a round texture shows as a slice of pie.</summary>
public sealed class PieChartController : Component
{
    public float radius = 2;
    public float startAngleDegree;
    public float angleDegree = 100;
    public int angleDegreePrecision = 1000;
    public int radiusPrecision = 1000;

    private readonly SectorMeshCreator creator = new();
    private MeshRenderer? renderer;

    protected override void Created() => renderer = Get<MeshRenderer>();

    protected override void Updated() =>
        renderer?.Mesh = creator.CreateMesh(radius, startAngleDegree, angleDegree, angleDegreePrecision, radiusPrecision);

    /// <summary>Builds sector meshes in the xy plane, and keeps the last while little changes.</summary>
    public sealed class SectorMeshCreator
    {
        private static readonly Vector3[] Corners = [new(1, 1, 0), new(-1, 1, 0), new(-1, -1, 0), new(1, -1, 0)];

        private (float Radius, float Start, float Angle) cached;
        private Mesh? cacheMesh;

        /// <summary>Where a direction meets the square from (-1, -1) to (1, 1).</summary>
        public static Vector3 CalcPoint(float angle)
        {
            // Dividing by the longer side puts the point on the square's edge: 30 degrees gives
            // (0.866, 0.5), which becomes (1, 0.577).
            var (sin, cos) = double.SinCosPi(angle / 180.0);
            var reach = Math.Max(Math.Abs(sin), Math.Abs(cos));
            return new Vector3((float)(cos / reach), (float)(sin / reach), 0);
        }

        public static Mesh Create(float radius, float startAngleDegree, float angleDegree)
        {
            var start = startAngleDegree == 360 ? 0 : startAngleDegree;
            List<Vector3> points = [Vector3.Zero, CalcPoint(start)];
            // Two rounds of corners cover a sector that passes 360. From 300 over 120 degrees, the
            // corners at 315 and 405 lie 15 and 105 degrees in, so both are added, in order of
            // angle.
            for (var i = 0; i < Corners.Length * 2; i++)
            {
                if (45 + (90 * i) - start is > 0 and var turn && turn < angleDegree)
                {
                    points.Add(Corners[i % Corners.Length]);
                }
            }

            points.Add(CalcPoint(start + angleDegree));
            // The texture coordinates use the unscaled points, so the radius changes the size but
            // not the part of the texture shown.
            return new Mesh(
                [.. points.Select(point => point * radius)], null, null,
                [.. points.Select(point => (point.XY + Vector2.One) / 2)],
                [.. Enumerable.Range(1, points.Count - 2).SelectMany(k => new[] { 0, k + 1, k })]);
        }

        public Mesh CreateMesh(
            float radius, float startAngleDegree, float angleDegree, int angleDegreePrecision, int radiusPrecision)
        {
            // The casts drop fractions, so the start must move by a whole degree, but at a
            // precision of 1000 the angle only by 0.001. Differences are taken from the last
            // build, so slow changes add up.
            if (cacheMesh is null || (int)(startAngleDegree - cached.Start) != 0
                || (int)((angleDegree - cached.Angle) * angleDegreePrecision) != 0
                || (int)((radius - cached.Radius) * radiusPrecision) != 0)
            {
                (cacheMesh, cached) = (Create(radius, startAngleDegree, angleDegree), (radius, startAngleDegree, angleDegree));
            }

            return cacheMesh;
        }
    }
}
