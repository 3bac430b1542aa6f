/*
 * Checks falling bodies in two dimensions: landing, resting, changing shapes, layers and life
 * under a canvas. Ball builds a body with a circle and an Ear, which writes down contacts as they
 * happen; Floor builds a box without a body. Tests let the stage run and compare the ball's
 * position and the list of contacts.
 */
namespace Engine.Tests;

public class Physics2DTests
{
    /// <summary>
    /// At a speed of 50 and 30 steps a second, the ball covers about 1.67 units a step, far more
    /// than the floor's thickness of 0.1, and must still hit both the mark and the floor.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0)]
    [InlineData(1f / 30, -50)]
    public void ABallEntersTheTriggerThenLandsAndComesToRestAtAnySpeed(float step, float speed)
    {
        using var stage = new Stage();
        Clock.FixedStep = step;
        Floor(new(10, 0.1f));
        new Node("mark").Add<BoxShape2D>(mark => (mark.Size, mark.IsTrigger) = (new(1, 0.3f), true));
        var (ball, heard) = Ball(new(0, 5));
        ball.Velocity = new(0, speed);

        stage.Run(3);
        // "lasts" comes again and again during the rest, so only the first hearing of each line is
        // compared.
        Assert.Equal(["entered mark", "began floor up", "lasts"], heard.Distinct());
        // Half of the floor's thickness, 0.05, plus the ball's radius of 0.5.
        Assert.Equal(0.55, ball.Position.Y, 0.03);
        Assert.Equal(Vector2.Zero, ball.Velocity);
    }

    [Fact]
    public void ShapesCanBeResizedMovedAndSwitchedOffWhileTheyRun()
    {
        using var stage = new Stage();
        var floor = Floor(Vector2.One);
        var (ball, heard) = Ball(new(4, 2));
        stage.Step(2);
        (floor.Size, floor.Offset) = (new(5, 2), new(2, -1));
        // The floor first ends at x 0.5, out of the ball's way. The new size and offset stretch it
        // from -0.5 to 4.5 with its top at 0, under the ball at x 4.
        stage.Run(2);
        Assert.Equal(0.5, ball.Position.Y, 0.03);

        floor.Node.Position = new(0, -3, 0);
        stage.Run(2);
        Assert.Equal(-2.5, ball.Position.Y, 0.03);

        floor.Node.DestroyNow();
        stage.Run(1);
        Assert.True(ball.Position.Y < -5);
        Assert.Equal(["began floor up", "ended", "began floor up", "ended"], heard.Where(line => line != "lasts"));
    }

    [Fact]
    public void ABallPassesALayerThatItDoesNotMeetAndStandsStillWhileNotSimulated()
    {
        using var stage = new Stage();
        Floor(new(10, 1)).Node.Layer = 3;
        Physics.SetLayersMeet(0, 3, false);
        var (ball, heard) = Ball(new(0, 2));
        ball.Simulated = false;
        stage.Run(1);
        Assert.Equal(2, ball.Position.Y);

        (ball.Simulated, ball.Mass) = (true, 2);
        // An impulse of 4 on a mass of 2 gives a speed of 2, so the ball is 2 units along after
        // one second.
        ball.AddImpulse(new(4, 0));
        stage.Run(1);
        Assert.Equal(2, ball.Position.X, 0.05);
        Assert.Equal(2 - 4.9, ball.Position.Y, 0.15);
        Assert.Empty(heard);
    }

    [Fact]
    public void BodiesUnderACanvasFallInScreenUnitsAndMeetNothingOfTheWorld()
    {
        using var stage = new Stage();
        Floor(new(1000, 10));
        var (ball, heard) = Ball(new(0, 100));
        ball.Node.SetParent(new Node("canvas").Add<UICanvas>().Node);

        stage.Run(1);
        // The fall in one second is 490, a hundred times the 4.9 of the world, and the floor
        // across its path is not met.
        Assert.Equal(100 - 490, ball.Position.Y, 15.0);
        Assert.Empty(heard);
    }

    private static BoxShape2D Floor(Vector2 size) => new Node("floor").Add<BoxShape2D>(floor => floor.Size = size);

    private static (Body2D Body, List<string> Heard) Ball(Vector2 at)
    {
        var node = new Node("ball") { Position = at.WithZ(0) };
        node.Add<CircleShape2D>();
        // The list returned is the one the Ear goes on filling, so tests can read it after the
        // stage has run.
        return (node.Add<Body2D>(), node.Add<Ear>().Heard);
    }

    private sealed class Ear : Component, IContactListener2D
    {
        public List<string> Heard { get; } = [];

        public void TriggerEntered(Contact2D contact) => Heard.Add($"entered {contact.Other.Node.Name}");

        public void ContactBegan(Contact2D contact) =>
            Heard.Add($"began {contact.Other.Node.Name} {(contact.Normal.Y > 0.9 ? "up" : "aslant")}");

        public void ContactLasts(Contact2D contact) => Heard.Add("lasts");

        public void ContactEnded(Contact2D contact) => Heard.Add("ended");
    }
}
