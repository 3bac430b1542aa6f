/*
 * Compiles a one-second film and inspects single pixels of one painted frame.
 */
namespace Packer.Tests;

public class FilmTests
{
    [Fact]
    public void ALayerMovesByItsKeysAndADelayedCopyWrapsRound()
    {
        const string film = """
            size: [64, 32]
            seconds: 1
            layers: [{picture: _Square, at: "0:0,8 1:64,8", width: 16, copies: [[0, 0, 0], [0.5, 0, 16]]}]
            """;
        var sample = new Sample(("X.film", film), ("_Square.svg", Sample.Square));
        Assert.Empty(sample.Errors);
        var movie = Movie.FromFile(sample.Content.Assets[Sample.Root + "X.movie"].Bytes)!;
        var screen = new Texture(64, 32);

        // Frame 5 of 20 is 0.25 seconds in, so the square is at x = 16. The copy is half a second
        // apart, wraps to 0.75, and stands at x = 48, 16 lower.
        movie.Paint(5, screen);

        Assert.Equal(20, movie.FrameCount);
        Assert.Equal((true, false, false, true), (IsRed(16, 8), IsRed(48, 8), IsRed(16, 24), IsRed(48, 24)));

        bool IsRed(int x, int y) => screen.Pixels[4 * ((y * screen.Width) + x)] > 200;
    }
}
