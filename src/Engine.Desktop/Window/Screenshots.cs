using SkiaSharp;

namespace Engine;

/// <summary>Pictures of the present frame, for a run with or without a window.</summary>
public static class Screenshots
{
    /// <summary>Draws the frame in the open window, or else in a hidden one that is closed again.</summary>
    public static Texture Take(int width = Display.Width, int height = Display.Height)
    {
        var scale = Display.PixelScale;
        using var own = GameWindow.Current is null ? GameWindow.Open(new WindowOptions { Hidden = true }) : null;
        var picture = GameWindow.Current!.Capture(width, height);
        Display.PixelScale = scale;
        return picture;
    }

    /// <summary>Writes a PNG file, making its folder.</summary>
    public static void Save(Texture picture, string path)
    {
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
