namespace Engine;

/// <summary>The screen as the game sees it: always the design size, with the origin at the lower left and y up.</summary>
public static class Display
{
    public const int Width = 750;
    public const int Height = 1334;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The part of the screen that nothing covers: in a window, all of it.</summary>
    public static Rect SafeArea { get; set; } = Bounds;

    /// <summary>The application is out of the player's sight. The window sets it.</summary>
    public static bool IsMinimized { get; set; }

    /// <summary>Real pixels to one unit. The window sets it; only drawing depends on it.</summary>
    public static float PixelScale { get; set; } = 1;
}
