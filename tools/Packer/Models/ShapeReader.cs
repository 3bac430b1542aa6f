/*
 * Reads shape entries recursively into one flat list of triangles. ReadWhole adds a model's moving
 * pieces to its own shapes; Read goes through a list, ReadRepeated runs an entry once per count,
 * and ReadOne builds, colours, poses, paints, cuts and multiplies it. Bare picks the source of the
 * triangles: an inner list, another model file or ShapeKinds. Variables are passed down with each
 * call, while the depth of nested files is state of the reader.
 */
namespace Packer;

/// <summary>Turns a recipe's lists of shapes into triangles.</summary>
internal sealed class ShapeReader(Compilation compilation, float fineness)
{
    private const int DeepestUse = 16;

    private static readonly string[] Containers = ["shapes", "use"];
    /// <summary>
    /// These hold shapes of their own, so ReadOne leaves them out when it fills in variables.
    /// </summary>
    private static readonly string[] Lists = ["shapes", "paint"];

    private static readonly string[] Keys =
    [
        .. ShapeKinds.Names, .. ShapeKinds.Options, .. Containers,
        "with", "repeat", "when", "color", "top", "bend", "scale", "turn", "at", "paint", "cut", "ring", "mirror", "twoSided",
    ];

    /// <summary>
    /// How many calls of ReadUsed are under way, one inside another.
    /// </summary>
    private int depth;

    public static Matrix4x4 PoseOf(YamlMap map)
    {
        // Scales first, then turns, then moves: with scale 2 and at 1, a point at x = 1 lands on 3
        // if there is no turn. A 0 on any axis is refused, as it would flatten the shape.
        var scale = map["scale"]?.AsVector3() ?? Vector3.One;
        return scale.X * scale.Y * scale.Z == 0
            ? throw map.Require("scale").Error("a scale cannot be 0")
            : Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(map["turn"]?.AsVector3() ?? default))
                * Matrix4x4.CreateTranslation(map["at"]?.AsVector3() ?? default);
    }

    /// <summary>The triangles of a model or one of its moving pieces, with all pieces below it at rest.</summary>
    public List<Facet> ReadWhole(YamlMap piece, Variables variables) =>
    [
        .. Read(piece["shapes"], variables),
        .. ModelRecipe.PiecesOf(piece).SelectMany(inner =>
            ReadWhole(inner.Map, variables).Transformed(PoseOf(variables.Fill(ModelRecipe.Pose(inner.Map)).AsMap()))),
    ];

    public List<Facet> Read(Yaml? shapes, Variables variables) =>
        [.. (shapes?.AsList() ?? []).SelectMany(shape => ReadRepeated(shape.AsMap().AllowOnly(Keys), variables))];

    /// <summary>
    /// Each step works on the result of the one before: 10 triangles with twoSided, a ring of 6 and
    /// mirror become 20, 120 and 240.
    /// </summary>
    private static List<Facet> Multiplied(List<Facet> facets, YamlMap shape)
    {
        if (shape["twoSided"]?.AsBool() == true)
        {
            facets = [.. facets, .. facets.Select(facet => facet.Flipped.Map(corner => corner with { Normal = -corner.Normal }))];
        }

        if (shape["ring"]?.AsInt() is { } count)
        {
            // A ring of 4 stands at 0, 90, 180 and 270 degrees about the y axis. A count of 0 or
            // less leaves nothing.
            facets =
            [
                .. Enumerable.Range(0, Math.Max(count, 0))
                    .SelectMany(i => facets.Transformed(Matrix4x4.CreateRotationY(MathF.Tau * i / count))),
            ];
        }

        return shape["mirror"]?.AsBool() == true ? [.. facets, .. facets.Transformed(Matrix4x4.CreateScale(-1, 1, 1))] : facets;
    }

    private static bool IsWanted(YamlMap shape) => shape["when"] is not { } when || when.AsFloat() > 0;

    /// <summary>
    /// The count is filled in before "i" is set, and "i" runs from 0. A negative count gives no
    /// shapes.
    /// </summary>
    private IEnumerable<Facet> ReadRepeated(YamlMap shape, Variables variables) => shape["repeat"] is { } count
        ? Enumerable.Range(0, Math.Max(variables.Fill(count).AsInt(), 0))
            .SelectMany(i => ReadOne(shape, variables.With("i", new YamlText(count.At, $"{i}"))))
        : ReadOne(shape, variables);

    private List<Facet> ReadOne(YamlMap written, Variables variables)
    {
        // Inner lists are filled in later, when their own repeats have a number.
        var shape = variables.Fill(written.Without(Lists)).AsMap();
        // Tested before anything is built, so a "when" that depends on arguments can end a file's
        // use of itself.
        if (!IsWanted(shape))
        {
            return [];
        }

        var facets = Bare(written, shape, variables);
        var colour = shape["color"]?.AsRgba() ?? Vector4.One;
        facets = Finishes.Coloured(facets, colour, shape["top"]?.AsRgba() ?? colour);
        // Bending comes before the pose and so follows the shape's own axes; paint and cuts come
        // after it and use the space the shape is placed in.
        facets = shape["bend"]?.AsFloat() is { } bend and not 0 ? Finishes.Bent(facets, bend) : facets;
        // Kept apart from the painted facets, because the cuts below need the shape without its
        // paint.
        var surface = facets.Transformed(PoseOf(shape));
        facets = Finishes.Painted(surface, Read(written["paint"], variables));
        var cuts = (shape["cut"]?.AsOneOrMany() ?? []).Select(cut => cut.AsMap().AllowOnly("at", "facing", "color", "when"));
        // Both lists are cut, so that the next cut meets a surface with the earlier cuts in it.
        // The tuple reads the old surface on both sides before either is replaced.
        foreach (var cut in cuts.Where(IsWanted))
        {
            var (at, facing) = (cut.Require("at").AsVector3(), cut.Require("facing").AsVector3());
            List<Vector4> rings = [.. (cut["color"]?.AsOneOrMany() ?? []).Select(ring => ring.AsRgba())];
            (facets, surface) =
                (Finishes.Cut(facets, at, facing, rings, surface), Finishes.Cut(surface, at, facing, [.. rings.Take(1)], surface));
        }

        // Comes last, so the copies carry paint and cuts as well.
        return Multiplied(facets, shape);
    }

    /// <summary>
    /// The kind is looked up in the written entry, because the filled one lacks "shapes". None or
    /// more than one is an error.
    /// </summary>
    private List<Facet> Bare(YamlMap written, YamlMap shape, Variables variables) =>
        ShapeKinds.Names.Concat(Containers).Where(kind => written[kind] is not null).ToList() switch
        {
            ["shapes"] => Read(written["shapes"], variables),
            ["use"] => ReadUsed(shape.Require("use"), shape["with"]?.AsMap()),
            [var kind] => new ShapeKinds(shape, fineness).Build(kind),
            _ => throw written.Error($"a shape has exactly one of: {string.Join(", ", ShapeKinds.Names.Concat(Containers))}"),
        };

    private List<Facet> ReadUsed(Yaml name, YamlMap? arguments)
    {
        if (++depth > DeepestUse)
        {
            throw name.Error($"'{name.AsText()}' uses itself");
        }

        var file = compilation.ReadYaml(ContentPaths.Resolve(name, ModelRecipe.Extension), name.At).AsMap();
        // The used file sees what it declares and the arguments handed to it, not the caller's
        // variables.
        var facets = ReadWhole(file, Variables.Declare(file, arguments));
        depth--;
        return facets;
    }
}
