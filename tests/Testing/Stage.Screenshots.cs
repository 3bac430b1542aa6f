namespace Testing;

// The player's eyes.
public partial class Stage
{
    /// <summary>Whether this machine can draw.</summary>
    public static bool HasDisplay { get; } = GameWindow.Obstacle is null;

    /// <summary>Saves the present frame as artifacts/screens/NAME.png. Null, and nothing done, without a display.</summary>
    public Texture? Screenshot(string name)
    {
        if (!HasDisplay)
        {
            return null;
        }

        Texture picture = Screenshots.Take();
        Screenshots.Save(picture, Repository.PathOf($"artifacts/screens/{name}.png"));
        return picture;
    }
}
