namespace Engine;

/// <summary>The keys that the game tells apart. Letters and digits also arrive as typed text.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Backquote,
}

/// <summary>This frame's input. The mouse is the one touch; its position is in <see cref="Display"/> units.</summary>
public static class Input
{
    /// <summary>Where the window, or a test, reports what the player does.</summary>
    public static InputFeed Feed => GameLoop.Running.Input;

    public static Vector2 Pointer => Feed.Pointer;

    /// <summary>How far the pointer has moved since the last frame.</summary>
    public static Vector2 PointerDelta => Feed.PointerDelta;

    public static bool PointerHeld => Feed.PointerHeld;

    /// <summary>True in the frame in which the touch begins. It never ends in the same frame.</summary>
    public static bool PointerPressed => Feed.PointerChanged && Feed.PointerHeld;

    public static bool PointerReleased => Feed.PointerChanged && !Feed.PointerHeld;

    /// <summary>True in the frame in which the right mouse button goes down. It touches nothing.</summary>
    public static bool SecondaryPressed => Feed.SecondaryPressed;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel => Feed.Wheel;

    public static string TypedText => Feed.TypedText;

    /// <summary>Set while a text field has the keyboard: the key axes then stay at rest.</summary>
    public static bool IsTyping { get => Feed.IsTyping; set => Feed.IsTyping = value; }

    /// <summary>WASD and the arrows: -1, 0 or 1 on each axis, y up.</summary>
    public static Vector2 Axes => IsTyping
        ? Vector2.Zero
        : new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public static bool IsHeld(Key key) => Feed.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => Feed.PressedKeys.Contains(key);

    private static int Either(Key a, Key b) => IsHeld(a) || IsHeld(b) ? 1 : 0;
}
