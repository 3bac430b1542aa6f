namespace Common;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

public static partial class Util
{
    private const int BytesPerPixel = 4;

    /// <summary>The mouse is a touch from its press to the frame of its release.</summary>
    private static bool IsTouching => Input.PointerHeld || Input.PointerReleased;

    public static bool IsPointerOverSceneNode() => IsTouching && UISystem.IsOverUI(Input.Pointer);

    public static bool IsPointerInScreen() => IsTouching && IsInScreen(Input.Pointer);

    public static bool IsWorldPosInScreen(Vector3 position, Camera? camera = null) =>
        (camera.OrNull() ?? Camera.Main)?.WorldToScreen(position) is { Z: > 0 } point && IsInScreen(point.XY);

    public static ScreenOrientation GetScreenOrientation() =>
        Display.Size.X > Display.Size.Y ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    public static void DestroySceneNode(Component? component) => DestroySceneNode(component.OrNull()?.Node);

    public static void DestroySceneNode(Node? node) => node?.Destroy();

    /// <summary>Cuts a rectangle out of a rendered picture and, given a path, saves it in the background.</summary>
    /// <param name="camera">Not used: the picture has been rendered already.</param>
    /// <param name="onComplete">Runs on a worker thread, once the file has been written.</param>
    public static Texture CaptureScreen(Camera? camera, Texture rendered, Rect rect, string? filePath, Action? onComplete = null)
    {
        var shot = Cut(rendered, rect);
        if (!string.IsNullOrEmpty(filePath))
        {
            var copy = Cut(rendered, rect);
            Task.Run(() =>
            {
                File.WriteAllBytes(filePath, copy.ToPng());
                onComplete?.Invoke();
            }).Forget();
        }

        return shot;
    }

    /// <summary>Renders the camera at the rectangle's size and, given a name, saves the picture with the content.</summary>
    public static Texture CaptureScreenD(Camera camera, Rect rect, string? fileName)
    {
        var shot = Cut(camera.Capture((int)rect.Width, (int)rect.Height), rect);
        if (!string.IsNullOrEmpty(fileName))
        {
            var path = string.Format("{0}/{1}.png", Global.LocalURL, fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, shot.ToPng());
        }

        return shot;
    }

    public static void SaveSprite(Sprite sprite, string filePath) => File.WriteAllBytes(filePath, sprite.Texture.ToPng());

    private static bool IsInScreen(Vector2 point) => point is { X: >= 0 and <= Display.Width, Y: >= 0 and <= Display.Height };

    /// <summary>An opaque copy of a rectangle measured from the lower left; what lies outside the source is black.</summary>
    private static Texture Cut(Texture source, Rect rect)
    {
        var cut = new Texture((int)rect.Width, (int)rect.Height);
        var (left, top) = ((int)rect.X, source.Height - (int)rect.Y - cut.Height);
        for (var i = 0; i < cut.Width * cut.Height; i++)
        {
            var (x, y) = (left + (i % cut.Width), top + (i / cut.Width));
            var pixel = cut.Pixels.AsSpan(i * BytesPerPixel, BytesPerPixel);
            if (x >= 0 && x < source.Width && y >= 0 && y < source.Height)
            {
                source.Pixels.AsSpan(((y * source.Width) + x) * BytesPerPixel, BytesPerPixel).CopyTo(pixel);
            }

            pixel[^1] = byte.MaxValue;
        }

        return cut;
    }
}
