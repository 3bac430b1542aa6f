/*
 * Compiles short model texts and measures the result: the volume of a shape, the place of paint,
 * the nodes and assets of a model with variants, and the messages for faulty shapes.
 */
namespace Packer.Tests;

public class ModelTests
{
    // The signed volume is right only when the surface is closed and every triangle faces outwards.
    [Theory]
    [InlineData("{sphere: 1, sides: 40}", 4.19)]
    [InlineData("{box: [1, 2, 3], at: [5, 0, 0], mirror: true}", 12)]
    [InlineData("{box: 2, round: 1, steps: 12}", 4.19)]
    [InlineData("{cylinder: [1, 2], sides: 40, turn: [30, 40, 50]}", 6.28)]
    [InlineData("{cone: [1, 3], sides: 40, scale: [-1, 1, 1]}", 3.14)]
    [InlineData("{torus: [2, 0.5], sides: 40, steps: 30}", 9.87)]
    [InlineData("{tube: [[0, 0, 0, 0.1], [0, 0, 10, 0.1]], sides: 40}", 0.315)]
    [InlineData("{slab: M0 0 V2 H1 V1 H2 V0 Z, depth: 1}", 3)]
    [InlineData("{sphere: 1, sides: 40, at: [0, 3, 0], cut: {at: [0, 3, 0], facing: [1, 1, 0], color: [red, white]}}", 2.09)]
    [InlineData("{box: 1, repeat: 4, at: [$(2 * i), 0, 0], when: $(i % 2)}", 2)]
    public void AShapeIsClosedAndFacesOutwards(string shape, double volume)
    {
        var mesh = new Sample(("X.model", $"shapes: [{shape}]")).Load<Mesh>("X.mesh");
        // A triangle and the origin span a tetrahedron of signed volume a · (b × c) / 6. Outward
        // faces add up to the enclosed volume wherever the shape stands, while a face turned
        // inwards subtracts.
        var measured = mesh.Indices.Chunk(3).Select(corners => Array.ConvertAll(corners, index => mesh.Positions[index]))
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        // The 2 percent allow for flat facets. Expected values are the exact ones: a sphere of
        // radius 1 has 4π/3 = 4.19, the mirrored box 2 * 6 = 12, and the repeat keeps only i = 1
        // and 3, two unit boxes.
        Assert.Equal(volume, measured, volume * 0.02);
    }

    [Fact]
    public void PaintLiesJustAboveTheSideThatItFaces()
    {
        var mesh = new Sample(("X.model", "shapes: [{box: 2, paint: [{disc: 0.5, color: black}]}]")).Load<Mesh>("X.mesh");
        // Paint is recognised by its vertex colour. The box of size 2 ends at z = 1, so the disc
        // must lie between 0.001 and 0.02 in front.
        var painted = mesh.Positions.Where((_, index) => mesh.Colors![index] == Color.Black).ToList();
        Assert.NotEmpty(painted);
        Assert.All(painted, point => Assert.InRange(point.Z, 1.001, 1.02));
    }

    [Fact]
    public void ABlueprintGetsANodeForEachPieceAndVariantsGetTheirOwnAssets()
    {
        // Unit uses the model like a blueprint and gets size 1; the variant Big replaces it with 4
        // and has its name in its asset paths.
        var sample = new Sample(
            ("Pot.model",
                "params: {size: 1}\nvariants: {Big: {size: 4}}\nicon: {size: 32}\n/Lid: {at: [0, 2, 0], shapes: [{box: $size}], /Grip: }"),
            ("Unit.blueprint", "use: Pot.model"));

        var lid = sample.Load<Node>("Unit.blueprint").Find("Lid")!;
        // Grip has no shapes, so it is a bare node without components.
        Assert.Equal((2, 1, 0), (lid.LocalPosition.Y, lid.Require<MeshRenderer>().Mesh!.Bounds.Size.X, lid.Find("Grip")!.Components.Count));
        Assert.Equal(4, sample.Load<Mesh>("Pot_Big.Lid.mesh").Bounds.Size.X);
        Assert.Equal(32, sample.Load<Texture>("Pot_Big.png").Width);
    }

    [Theory]
    [InlineData("{spere: 1}", "X.model(2): unknown key 'spere'; did you mean 'sphere'?")]
    [InlineData("{sphere: 1, box: 1}", "X.model(2): a shape has exactly one of")]
    [InlineData("{use: X}", "X.model(2): 'X' uses itself")]
    [InlineData("{slab: [[0, 0], [1, 1]]}", "X.model(2): an outline needs three points or more")]
    public void AFaultIsReportedAtItsLine(string shape, string error) =>
        Assert.StartsWith(error, Assert.Single(new Sample(("X.model", $"shapes:\n  - {shape}")).Errors));
}
