/*
 * Tests the bending of the flat world into a globe, both in the conversions on the CPU and in the
 * drawn picture. Bend adds the manager to a new node, and AddSquare makes a coloured plane whose
 * material is bent or not. The conversions depend on the manager's current amount and centre, so a
 * test sets those first.
 */
using CsCheck;

namespace Common.Tests;

public class BendingManagerTests
{
    [Fact]
    public void APointIsDrawnUnderTheMarkerThatTheConversionPlaces()
    {
        using var stage = new Stage();
        var bending = Bend();
        bending.centerTransform = new Node("centre");
        var flat = new Vector3(10, 0, 0);
        // The marker is not bent by its material: its pose comes from the conversion. It is
        // smaller and lies 0.01 higher than the green square, so red shows in the middle with
        // green around it.
        var marker = AddSquare(Color.Red, 0.01f, bent: false);
        bending.FixTransWorldPositionAndRotationToBending(marker, flat.WithY(0.05f), Quaternion.Identity);
        AddSquare(Color.Green, 0.04f, bent: true).Position = flat;
        var drawnAt = bending.ConvertWoldPositionToBendingRoundPosition(flat);
        // The amount of 0.015 gives a radius of 1 / 0.015 = 66.67, and 10 units along it an angle
        // of 0.15 radians. So x is 66.67 × sin 0.15 = 9.9625 and y is -66.67 × (1 - cos 0.15) =
        // -0.7486.
        Assert.True(Util.Vector3Equals(new Vector3(9.9625f, -0.7486f, 0), drawnAt, 4), $"{drawnAt}");

        // In so narrow a view, a square left at the flat point itself would be outside the picture.
        var eye = new Node("camera") { Tag = Camera.MainTag, Position = drawnAt + (marker.Up * 3) };
        eye.LookAt(drawnAt, Vector3.UnitZ);
        eye.Add<Camera>().FieldOfView = 11;
        stage.Step();
        if (stage.Screenshot("bent-point") is { } picture)
        {
            // A pixel takes four bytes. The step to the side has to land outside the red square
            // and still inside the green one, so it depends on both sizes, the field of view and
            // the distance.
            var (middle, aside) = (((picture.Height / 2) * picture.Width) + (picture.Width / 2), picture.Width / 20);
            Assert.Equal(
                [(0, 255), (255, 0), (0, 255)],
                ((int[])[middle - aside, middle, middle + aside])
                    .Select(at => ((int)picture.Pixels[at * 4], (int)picture.Pixels[(at * 4) + 1])));
        }
    }

    [Theory]
    [InlineData(0.015f)]
    [InlineData(0f)]
    public void TheConversionsUndoEachOther(float amount)
    {
        using var stage = new Stage();
        var bending = Bend();
        bending.SetBendingAmount(amount, 0);
        bending.centerPosition = new Vector3(3, 5, -2);
        stage.Step();
        // The farthest point is about 88 units from the centre, which is 1.33 radians and short of
        // a quarter turn. One thread is used because CsCheck samples in parallel by default and
        // the conversions read shared state.
        Gen.Select(Gen.Float[-60, 60], Gen.Float[0, 5], Gen.Float[-60, 60], (x, y, z) => new Vector3(x, y, z)).Sample(
            flat => Util.Vector3Equals(
                flat,
                bending.ConvertBendingRoundPositionToWorldPosition(bending.ConvertWoldPositionToBendingRoundPosition(flat)),
                3),
            threads: 1);
    }

    [Fact]
    public void TheAmountTweensAndWithoutTheKeywordNothingIsConverted()
    {
        using var stage = new Stage();
        var bending = Bend();
        new Node("camera") { Tag = Camera.MainTag, Position = new Vector3(4, 9, 2) }.Add<Camera>();
        bending.SetBendingAmount(0, 2);
        stage.Run(1);
        // Halfway through the two seconds, 0.015 has fallen to half.
        Assert.Equal(0.0075f, GlobeBend.Current.Amount, 0.0001f);
        // No centre was set, so it is the point on the ground below the main camera.
        Assert.Equal(new Vector3(4, 0, 2), GlobeBend.Current.Center);
        stage.Run(1.1);
        Assert.Equal(0, bending.curAmount);

        bending.ForceDisableBendKeyword();
        Assert.False(GlobeBend.Current.IsOn);
        Assert.Equal(new Vector3(90, 1, 0), bending.ConvertWoldPositionToBendingRoundPosition(new Vector3(90, 1, 0)));
    }

    private static BendingManager Bend() => new Node("bending").Add<BendingManager>(added => added.enableZelmir = true);

    private static Node AddSquare(Color color, float halfSize, bool bent) => new Node("square").Add<MeshRenderer>(renderer =>
        (renderer.Mesh, renderer.Material) =
            (Mesh.Plane(halfSize * 2, 1), new() { Shading = Shading.Unlit, Color = color, Bent = bent })).Node;
}
