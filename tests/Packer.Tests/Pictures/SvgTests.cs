/*
 * Packs small SVG files as sprites and checks single pixels, sizes and the messages for faulty
 * ones. Positions are given in SVG units and PixelAt converts them to the texture's denser grid.
 */
namespace Packer.Tests;

public class SvgTests
{
    /// <summary>
    /// Row and column both grow by the density, so it can be multiplied in once at the end. With
    /// width 80 and density 2, point (5, 15) gives (15 * 80 + 5) * 2 = 2410, which is row 30,
    /// column 10.
    /// </summary>
    private static string PixelAt(Sprite sprite, int x, int y) =>
        Convert.ToHexString(sprite.Texture.Pixels, 4 * (int)(((y * sprite.Texture.Width) + x) * sprite.Density), 4);

    [Fact]
    public void APictureKeepsItsSizeBordersAndStraightAlpha()
    {
        var sprite = new Sample(("Panel.svg", """
            <svg viewBox="0 0 40 20" data-border="1 2 3 4" data-repeats="true">
              <rect width="20" height="10" fill="var(--cream)"/>
              <rect x="20" width="20" height="20" fill="#f00" opacity="0.5"/>
            </svg>
            """)).Load<Sprite>("Panel.png");

        Assert.Equal((new(40, 20), new(1, 2, 3, 4)), (sprite.Size, sprite.Border));
        Assert.Equal((80, true), (sprite.Texture.Width, sprite.Texture.Repeats));
        // The second point lies in neither rectangle. The third shows straight alpha: red stays FF
        // at half opacity instead of being darkened to 80.
        Assert.Equal(["FFF4DCFF", "00000000", "FF000080"],
            [PixelAt(sprite, 5, 5), PixelAt(sprite, 5, 15), PixelAt(sprite, 30, 15)]);
    }

    [Fact]
    public void APictureCanBorrowAShapeRecolourItAndGetAnOutline()
    {
        var sprite = new Sample(
            ("Kit/_Shapes.svg", """
                <svg style="--face: #00f; --dot: #fff">
                  <g id="gem" transform="translate(20 20)">
                    <circle r="10" fill="var(--face)"/><circle r="3" fill="var(--dot)"/>
                  </g>
                </svg>
                """),
            ("Gem.svg", """
                <svg viewBox="0 0 40 40" style="--face: var(--green)" data-outline="4"><use href="Kit/_Shapes.svg#gem"/></svg>
                """)).Load<Sprite>("Gem.png");

        // Seen from the centre at 20, the points lie 0, 6, 12 and 16 away: in the dot of radius 3,
        // on the face of radius 10, in the outline of 4 around it, and beyond. The face takes the
        // user's colour, while the dot keeps its own.
        Assert.Equal(["FFFFFFFF", "6CC93BFF", "3A2418FF", "00000000"],
            new[] { 20, 26, 32, 36 }.Select(x => PixelAt(sprite, x, 20)));
    }

    [Theory]
    [InlineData("", "<rect>", "A.svg(3): not valid XML")]
    [InlineData("", "<rect fill='var(--creme)'/>", "A.svg(2): no variable '--creme'")]
    [InlineData("", "<rect fill='url(#shine)'/>", "A.svg(2): nothing has the id 'shine'")]
    [InlineData("", "<use href='B.svg#gem'/>", "A.svg(2): no file 'B.svg'")]
    [InlineData("data-border='6'", "", "A.svg(1): the borders are wider than the picture")]
    [InlineData("data-boder='2'", "", "A.svg(1): unknown key 'data-boder'")]
    [InlineData("data-density='900'", "", "A.svg(1): 9000 x 9000 pixels")]
    public void AMistakeIsRefusedWithItsLine(string settings, string body, string error) =>
        Assert.StartsWith(error,
            Assert.Single(new Sample(("A.svg", $"<svg viewBox='0 0 10 10' {settings}>\n{body}\n</svg>")).Errors));
}
