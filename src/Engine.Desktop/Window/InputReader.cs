/*
 * Turns the window library's polled mouse, key and text state into calls on an input feed. Each
 * read polls once, then passes on the mouse, the keys and the typed characters, in that order. Two
 * things carry over between reads: the last pointer pixel, which keeps a still mouse from being
 * reported again, and the set of pressed keys, from which releases and repeats are worked out.
 */
using Raylib_cs;

namespace Engine;

/// <summary>Passes the window's mouse and keyboard on to <see cref="Input.Feed"/>.</summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.W] = Key.W,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.S] = Key.S,
        [KeyboardKey.D] = Key.D,
        [KeyboardKey.Grave] = Key.Backquote,
    };

    /// <summary>
    /// Holds only keys found in the map, so looking them up there again on release cannot fail.
    /// </summary>
    private readonly HashSet<KeyboardKey> held = [];
    private Vector2 lastPixel;

    public InputReader()
    {
        if (OperatingSystem.IsLinux())
        {
            X11.WatchButton();
        }
    }

    private static bool IsCommandHeld =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

    public void Read(InputFeed feed)
    {
        // Must come first, since the states and queues read below are those that this poll
        // refreshes.
        Raylib.PollInputEvents();
        // Mouse positions come in screen units, not render pixels, which differ on a high-density
        // display, so the area is measured in the same units.
        ReadMouse(feed, PictureArea.In(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        ReadKeys(feed);
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            // A code point above U+FFFF becomes two chars, so this passes a string.
            feed.Type(char.ConvertFromUtf32(typed));
        }
    }

    private static void FeedButton(InputFeed feed, bool down, Vector2 position)
    {
        // The pointer moves first, so that the press or release lands where the button changed.
        feed.MovePointer(position);
        if (down)
        {
            feed.Press();
        }
        else
        {
            feed.Release();
        }
    }

    private void ReadMouse(InputFeed feed, PictureArea area)
    {
        var pixel = Raylib.GetMousePosition();
        if (OperatingSystem.IsLinux())
        {
            while (X11.ButtonEvents.TryDequeue(out var button))
            {
                FeedButton(feed, button.Down, area.ToDisplay(lastPixel = button.Pixel));
            }
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            FeedButton(feed, Raylib.IsMouseButtonDown(MouseButton.Left), area.ToDisplay(pixel));
        }

        // After queued button events this compares with the last one's pixel, so the pointer still
        // ends where the mouse is now.
        if (pixel != lastPixel)
        {
            feed.MovePointer(area.ToDisplay(lastPixel = pixel));
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Right))
        {
            feed.PressSecondary();
        }

        feed.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
    }

    private void ReadKeys(InputFeed feed)
    {
        // The queue also holds the keys that are up again by now.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (Keys.TryGetValue(pressed, out var key))
            {
                held.Add(pressed);
                feed.PressKey(key);
            }
            else if (pressed == KeyboardKey.V && IsCommandHeld)
            {
                feed.Type(Clipboard.Text);
            }
        }

        // A key tapped between two polls was added above and is already up, so it is pressed and
        // released within one read. Removing from a HashSet during enumeration is allowed in
        // modern .NET; adding is not.
        foreach (var down in held)
        {
            if (!Raylib.IsKeyDown(down))
            {
                held.Remove(down);
                feed.ReleaseKey(Keys[down]);
            }
            else if (Raylib.IsKeyPressedRepeat(down) && Input.IsTyping)
            {
                feed.PressKey(Keys[down]);
            }
        }
    }
}
