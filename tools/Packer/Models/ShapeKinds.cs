/*
 * Builds the triangles of one basic shape from its recipe entry, whose variables are already
 * filled in. Build has Solid choose the geometry and a crease, then colours stripes, deforms the
 * points, drops empty triangles and smooths what is left. The sizes come from the value under the
 * kind's own key, and the options from its sibling keys. Nothing is changed in the shape, so the
 * result depends only on the entry and the fineness.
 */
namespace Packer;

/// <summary>Reads the basic shapes of a recipe. <paramref name="fineness"/> multiplies every count of sides and steps.</summary>
internal sealed class ShapeKinds(YamlMap shape, float fineness)
{
    /// <summary>
    /// Solid builds its last case for a name it does not list, so a new name here needs a case
    /// there.
    /// </summary>
    public static readonly string[] Names =
        ["sphere", "capsule", "cylinder", "cone", "torus", "lathe", "box", "tube", "slab", "sheet", "disc"];
    /// <summary>
    /// ShapeReader accepts these on any shape; a kind that does not read one ignores it.
    /// </summary>
    public static readonly string[] Options = ["sides", "steps", "round", "depth", "bevel", "arc", "flat", "ribs", "bumps", "stripes"];

    private const float Everywhere = 180;
    private const float RoundButCapped = 62;
    private const float Edged = 40;

    public List<Facet> Build(string kind)
    {
        var (facets, crease) = Solid(kind, shape.Require(kind));
        // Stripes are chosen before the points move, so ribs and bumps cannot shift them. The area
        // is tested last because deforming can collapse a triangle.
        facets =
            [.. facets.Select(Striped).Select(facet => facet.Moved(Deformed) with { Source = shape.At }).Where(facet => facet.HasArea)];
        return facets.Smoothed(IsFlat ? 0 : crease);
    }

    private bool IsFlat => shape["flat"]?.AsBool() == true;

    /// <summary>
    /// For a sphere the steps follow the sides, 10 giving 10 * 3 / 5 = 6, unless "steps" is
    /// written. A torus takes its distance from the axis first and the radius of its ring second.
    /// </summary>
    private (List<Facet> Facets, float Crease) Solid(string kind, Yaml value) => kind switch
    {
        "sphere" =>
            (Turned(Solids.Arc(Vector2.Zero, value.AsFloat(), -90, 90, Steps(Math.Max(Written("sides", 10) * 3 / 5, 2)))), Everywhere),
        "capsule" => (Turned(Capsule(value.AsVector2())), Everywhere),
        "cylinder" => (Turned(Cylinder(value.AsVector2())), RoundButCapped),
        "cone" => (Turned([Vector2.Zero, value.AsVector2().WithY(0), value.AsVector2().WithX(0)]), RoundButCapped),
        "torus" => (Turned(Solids.Arc(value.AsVector2().WithY(0), value.AsVector2().Y, -180, 180, Steps(5))), Everywhere),
        "lathe" => (Turned(Curve(value, point => new Vector4(point.AsVector2(), 0, 0)).Select(point => point.AsVector2())), RoundButCapped),
        "box" => (Solids.Box(value.AsVector3(), Number("round"), Steps(1)), RoundButCapped),
        "tube" => (Solids.Tube(Curve(value, point => new Vector4(point.AsFloats(4))), Sides(6)), Everywhere),
        "slab" =>
            ([.. Outlines.Read(value, Steps(3)).SelectMany(outline =>
                Solids.Slab(outline, Number("depth", 0.1f), Number("bevel")))], Edged),
        "sheet" => ([.. Outlines.Read(value, Steps(3)).SelectMany(Solids.Sheet)], Everywhere),
        _ => (Solids.Sheet(Outlines.Oval(value.AsVector2(), Sides(8))), Everywhere),
    };

    private List<Facet> Turned(IEnumerable<Vector2> profile) => Solids.Lathe([.. profile], Sides(10), Number("arc", 360));

    /// <summary>
    /// Takes radius and full height, centred on the origin: radius 1 and height 4 put the arc
    /// centres at -1 and 1. A height below twice the radius gives a sphere.
    /// </summary>
    private IEnumerable<Vector2> Capsule(Vector2 size)
    {
        var centre = new Vector2(0, MathF.Max((size.Y / 2) - size.X, 0));
        return [.. Solids.Arc(-centre, size.X, -90, 0, Steps(2)), .. Solids.Arc(centre, size.X, 0, 90, Steps(2))];
    }

    private IEnumerable<Vector2> Cylinder(Vector2 size)
    {
        // Capped so that the two rounded edges cannot overlap. At 0 the arcs shrink to repeated
        // points, whose empty triangles Skin leaves out.
        var round = MathF.Min(Number("round"), MathF.Min(size.X, size.Y / 2));
        return
        [
            Vector2.Zero, .. Solids.Arc(new(size.X - round, round), round, -90, 0, Steps(1)),
            .. Solids.Arc(new(size.X - round, size.Y - round), round, 0, 90, Steps(1)), size.WithX(0),
        ];
    }

    /// <summary>Straight from point to point, or a smooth curve when steps are asked for.</summary>
    private List<Vector4> Curve(Yaml value, Func<Yaml, Vector4> read) => value.AsList().Count >= 2
        ? Solids.Spline([.. value.AsList().Select(read)], shape["steps"] is null ? 1 : Steps(1))
        : throw value.Expected("two points or more");

    private Facet Striped(Facet facet)
    {
        if (shape["stripes"]?.AsList() is not { } stripes)
        {
            return facet;
        }

        // The pattern asks for a count and at least two colours.
        var count = stripes is [var written, _, _, ..]
            ? written.AsInt()
            : throw shape.Require("stripes").Expected("[count, colour, colour...]");
        // The sum of the corners has the same yaw as their middle. With 4 stripes in two colours,
        // yaw 0 gives 0.5 * 4 = 2 and so the first colour, yaw 90 gives 3 and the second.
        var turn = ((facet.A.Position + facet.B.Position + facet.C.Position).Yaw / 360) + 0.5f;
        var colour = stripes[1 + ((int)(turn * count) % (stripes.Count - 1))].AsRgba();
        return facet.Map(corner => corner with { Colour = colour });
    }

    private Vector3 Deformed(Vector3 point)
    {
        if (shape["ribs"]?.AsVector2() is { } ribs)
        {
            // Ribs hold a number and a depth. With 8 and 0.1 there is a ridge every 45 degrees,
            // and halfway between, at 22.5, the width falls to 0.9.
            var groove = ribs.Y * (1 - MathF.Abs(float.CosPi(point.Yaw * ribs.X / 360)));
            point *= new Vector3(1 - groove, 1, 1 - groove);
        }

        // Scatter gets the snapped place, so corners that several triangles share move together
        // and no cracks open.
        return point * (1 + (Number("bumps") * Scatter(Facets.Snap(point))));
    }

    /// <summary>From -1 to 1, the same for the same place on every machine.</summary>
    private static float Scatter(Vector3 place)
    {
        var hash = (uint)((int)place.X * 73856093) ^ (uint)((int)place.Y * 19349663) ^ (uint)((int)place.Z * 83492791);
        // The shift keeps the top ten bits, 0 to 1023, so 512 becomes 0.
        return ((hash * 2654435761u) >> 22) / 512f - 1;
    }

    private float Number(string key, float otherwise = 0) => shape[key]?.AsFloat() ?? otherwise;

    private int Sides(int usual) => Fine(Math.Max(Written("sides", usual), 3));

    private int Steps(int usual) => Fine(Written("steps", usual));

    /// <summary>
    /// The range applies to the written number, before Fine multiplies it.
    /// </summary>
    private int Written(string key, int usual) => shape[key] is not { } given ? usual
        : given.AsInt() is >= 1 and <= 256 and var count ? count : throw given.Expected("1 to 256");

    // Facets and bumps are the look of such a shape: they stay as they are.
    private int Fine(int count) => IsFlat || shape["bumps"] is not null ? count : (int)(count * fineness);
}
