/*
 * Writes movies to bytes and reads them back, to check both what is painted and what is refused.
 */
namespace Engine.Tests;

/// <summary>The movie file, and painting its frames.</summary>
public class MovieTests
{
    [Fact]
    public void FramesFillTheTargetWhateverItsSizeAndADamagedOneLeavesIt()
    {
        var movie = Movie.FromFile(new Movie(20, [Plain(255), Plain(40), [1, 2, 3]]).ToFile())!;
        var target = new Texture(8, 6);
        // The third frame is no picture, so painting it must leave the 40 of the frame before; the
        // last pixel shows that one pixel was stretched over all 8 by 6.
        foreach (var (frame, red) in ((byte[])[255, 40, 40]).Index())
        {
            movie.Paint(frame, target);
            Assert.Equal([red, 0, 0, 255], target.Pixels[^4..]);
        }
    }

    [Fact]
    public void AFileThatIsCutShortIsNoMovie()
    {
        var file = new Movie(20, [Plain(255)]).ToFile();
        Assert.All(Enumerable.Range(0, file.Length), length => Assert.Null(Movie.FromFile(file[..length])));
    }

    private static byte[] Plain(byte red)
    {
        var picture = new Texture(1, 1);
        (picture.Pixels[0], picture.Pixels[3]) = (red, 255);
        return picture.ToPng();
    }
}
