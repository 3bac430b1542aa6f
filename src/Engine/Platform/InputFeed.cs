/*
 * Collects input between frames and gives each frame a settled picture of it, which Input reads.
 * The public methods only queue or add up; nothing shows until BeginFrame moves it into the
 * internal properties. Pointer events are taken up to the first change of the held state and the
 * rest wait for later frames, while keys, wheel and text are taken whole.
 */
namespace Engine;

/// <summary>Queues what the player does. Each frame takes it over, up to and including the first press or release.</summary>
public sealed class InputFeed
{
    /// <summary>
    /// A null Held marks a move, and a null Position marks a press or release where the pointer
    /// already is.
    /// </summary>
    private readonly Queue<(bool? Held, Vector2? Position)> pointerEvents = new();
    private readonly Queue<(Key Key, bool Down)> keyEvents = new();
    private bool queuedSecondary;
    private float queuedWheel;
    private string queuedText = "";

    internal Vector2 Pointer { get; private set; }

    internal Vector2 PointerDelta { get; private set; }

    internal bool PointerHeld { get; private set; }

    internal bool PointerChanged { get; private set; }

    internal bool SecondaryPressed { get; private set; }

    internal float Wheel { get; private set; }

    internal string TypedText { get; private set; } = "";

    internal bool IsTyping { get; set; }

    internal HashSet<Key> HeldKeys { get; } = [];

    internal HashSet<Key> PressedKeys { get; } = [];

    public void MovePointer(Vector2 position) => pointerEvents.Enqueue((null, position));

    public void Press() => pointerEvents.Enqueue((true, null));

    public void Release() => pointerEvents.Enqueue((false, null));

    public void PressSecondary() => queuedSecondary = true;

    public void TurnWheel(float notches) => queuedWheel += notches;

    /// <summary>A second press without a release is the key's repeat.</summary>
    public void PressKey(Key key) => keyEvents.Enqueue((key, true));

    public void ReleaseKey(Key key) => keyEvents.Enqueue((key, false));

    public void Type(string text) => queuedText += text;

    /// <summary>
    /// Has to run once a frame, before the input is read: a second run would wipe presses, wheel
    /// and text that nobody had seen.
    /// </summary>
    internal void BeginFrame()
    {
        (SecondaryPressed, queuedSecondary) = (queuedSecondary, false);
        (Wheel, queuedWheel) = (queuedWheel, 0);
        (TypedText, queuedText) = (queuedText, "");
        TakePointerEvents();
        TakeKeyEvents();
    }

    private void TakePointerEvents()
    {
        Vector2 before = Pointer;
        PointerChanged = false;
        // A press and a release queued together are spread over two frames, so a quick tap is
        // still seen as held in the first.
        while (!PointerChanged && pointerEvents.TryDequeue(out var next))
        {
            Pointer = next.Position ?? Pointer;
            // For a move, null equals neither true nor false, so the loop goes on; so does a
            // second press while already held.
            PointerChanged = next.Held == !PointerHeld;
            PointerHeld = next.Held ?? PointerHeld;
        }

        // A touch begins where it begins: the way there is no part of it.
        PointerDelta = PointerChanged && PointerHeld ? Vector2.Zero : Pointer - before;
    }

    private void TakeKeyEvents()
    {
        // A key that goes down and up between two frames ends up in PressedKeys but not in
        // HeldKeys, so the stroke is not lost. A repeat counts as pressed again.
        PressedKeys.Clear();
        while (keyEvents.TryDequeue(out var next))
        {
            if (next.Down)
            {
                HeldKeys.Add(next.Key);
                PressedKeys.Add(next.Key);
            }
            else
            {
                HeldKeys.Remove(next.Key);
            }
        }
    }
}
