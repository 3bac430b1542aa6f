namespace Engine;

/// <summary>Where the game's picture lies in a window: as large as fits at the design's shape, in the middle.</summary>
public readonly record struct PictureArea(int X, int Y, int Width, int Height)
{
    public static PictureArea In(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Display.Width, (float)windowHeight / Display.Height);
        var width = Math.Max((int)MathF.Round(Display.Width * scale), 1);
        var height = Math.Max((int)MathF.Round(Display.Height * scale), 1);
        return new PictureArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The middle of a window pixel, counted from the top left, in <see cref="Display"/> units.</summary>
    public Vector2 ToDisplay(Vector2 pixel) =>
        new Vector2((pixel.X + 0.5f - X) / Width, 1 - (pixel.Y + 0.5f - Y) / Height) * Display.Size;
}
