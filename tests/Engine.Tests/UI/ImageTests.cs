/*
 * Checks the triangles that images produce, along with the transparency and clipping that groups,
 * masks and canvases give them. Coverage reduces the drawn vertices to a total area and a centre
 * of gravity, so the fill and mode tests need not know how an image is cut into triangles. It
 * measures the whole screen, which is why those tests add a single image.
 */
namespace Engine.Tests;

public class ImageTests
{
    [Theory]
    [InlineData(ImageFill.Right, 0.25f, -37.5f, 0)]
    [InlineData(ImageFill.Down, 0.5f, 0, 25)]
    [InlineData(ImageFill.Clockwise, 0.25f, 25, 25)]
    [InlineData(ImageFill.CounterClockwise, 0.5f, -25, 0)]
    [InlineData(ImageFill.Clockwise, 0.75f, 25f / 3, -25f / 3)]
    [InlineData(ImageFill.Clockwise, 3, 0, 0)]
    public void AFillCoversItsShareOfASlicedSprite(ImageFill fill, float amount, float middleX, float middleY)
    {
        using var stage = new UIStage();
        Image image = stage.Add<Image>(100, 100);
        image.Sprite = new Sprite(new Texture(30, 30)) { Border = new Vector4(10) };
        (image.Fill, image.FillAmount) = (fill, amount);

        (float area, Vector2 middle) = Coverage();
        // The image spans -50 to 50 around the middle. A clockwise fill of 0.75 lacks the upper
        // left quarter, centred on (-25, 25), so the rest balances at (25 / 3, -25 / 3). An amount
        // of 3 counts as 1.
        Assert.Equal(10_000 * MathF.Min(amount, 1), area, 1f);
        UIStage.AssertNear(new Vector2(middleX, middleY), middle);
    }

    [Theory]
    [InlineData(ImageMode.Auto, 5000)]
    [InlineData(ImageMode.Cover, 10_000)]
    [InlineData(ImageMode.Tile, 10_000)]
    public void AWideSpriteKeepsItsProportionsAndVanishesWhenTakenAway(ImageMode mode, float area)
    {
        using var stage = new UIStage();
        Image image = stage.Add<Image>(100, 100);
        (image.Sprite, image.Mode) = (new Sprite(new Texture(60, 30)), mode);
        // A sprite of 60 by 30 fits into 100 by 100 as 100 by 50, hence 5000 for Auto; Cover and
        // Tile fill the whole square.
        Assert.Equal(area, Coverage().Area, 1f);

        image.Sprite = null;
        Assert.Equal(0, Coverage().Area);
    }

    [Fact]
    public void GroupsMultiplyMasksCullAndAnOrderLiftsACanvasOutOfBoth()
    {
        using var stage = new UIStage();
        Mask mask = stage.Add<Mask>(100, 100);
        mask.Node.Add<UIGroup>().Alpha = 0.5f;
        Image inside = stage.Add<Image>(200, 10, mask.Node), outside = stage.Add<Image>(10, 10, mask.Node);
        inside.Node.Add<UIGroup>().Alpha = 0.5f;
        outside.Rect.Position = new Vector2(200, 0);
        UIDrawList drawn = UIStage.Drawn();
        // One quad of 6 vertices is left, as the image at x = 200 lies wholly outside the mask.
        // The other is wider than the mask and is clipped to it; its alpha is 0.5 * 0.5.
        Assert.Equal((6, 0.25f, mask.Rect.ScreenBounds),
            (drawn.Vertices.Length, drawn.Vertices[0].Color.A, drawn.Batches[0].Clip.Area));

        outside.Node.Add<UICanvas>().Order = -1;
        drawn = UIStage.Drawn();
        // Order -1 draws the lifted image first, so vertex 0 is now its own. Its clip is the whole
        // display, but the 0.5 of the group above it still applies.
        Assert.Equal((12, 0.5f, Display.Bounds), (drawn.Vertices.Length, drawn.Vertices[0].Color.A, drawn.Batches[0].Clip.Area));
    }

    /// <summary>The area of all triangles, and their centre of gravity from the middle of the screen.</summary>
    private static (float Area, Vector2 Middle) Coverage()
    {
        (float total, Vector2 moment) = (0, Vector2.Zero);
        UIVertex[] vertices = UIStage.Drawn().Vertices.ToArray();
        foreach (Vector2[] corners in vertices.Select(vertex => vertex.Position - UIStage.Middle).Chunk(3))
        {
            // Half the cross product of two edges is a triangle's area; the absolute value makes
            // the winding irrelevant. Overlapping triangles would count twice.
            float area = MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2;
            (total, moment) = (total + area, moment + (area * (corners[0] + corners[1] + corners[2]) / 3));
        }

        return (total, moment / total);
    }
}
