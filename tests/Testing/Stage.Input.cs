/*
 * Puts each change of pointer, key or text into Input.Feed and then steps the loop, so that the
 * game gets a frame to see it before the next change comes. Tap and Drag are chains of Press,
 * MoveTo and Release.
 */
namespace Testing;

// The player's hands. Every gesture runs the frames that it takes.
public partial class Stage
{
    public void Press(Vector2 point)
    {
        Input.Feed.MovePointer(point);
        Input.Feed.Press();
        Step();
    }

    /// <summary>Moves the pointer in a straight line, pressed or not.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        // Read once before the loop, so that the steps are equal: 4 frames put the pointer at
        // 0.25, 0.5, 0.75 and 1 of the way. With 0 frames it stays.
        Vector2 start = Input.Pointer;
        for (int i = 1; i <= frames; i++)
        {
            Input.Feed.MovePointer(Vector2.Lerp(start, point, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        Input.Feed.Release();
        Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void HitKey(Key key)
    {
        Input.Feed.PressKey(key);
        Step();
        Input.Feed.ReleaseKey(key);
        Step();
    }

    public void HoldKey(Key key, double seconds)
    {
        Input.Feed.PressKey(key);
        Run(seconds);
        Input.Feed.ReleaseKey(key);
        Step();
    }

    public void Type(string text)
    {
        Input.Feed.Type(text);
        Step();
    }
}
