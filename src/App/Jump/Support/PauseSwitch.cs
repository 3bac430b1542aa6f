namespace Jump;

/// <summary>Stops the game's time, on request or while the application is in the background.</summary>
public sealed class PauseSwitch : Component
{
    private bool wasMinimized;

    /// <summary>The scene has no resume button, so a tap ends the pause that leaving has begun.</summary>
    private bool isHeldForReturn;

    /// <summary>While all of these hold, leaving the application does not pause, and returning lifts a pause.</summary>
    public List<Func<bool>> AutoUnpause { get; } = [];

    public bool IsPaused { get; private set; }

    public void Set(bool paused) => (IsPaused, isHeldForReturn, Clock.Scale) = (paused, false, paused ? 0 : 1);

    protected override void Updated()
    {
        if (Display.IsMinimized != wasMinimized)
        {
            wasMinimized = Display.IsMinimized;
            if (wasMinimized != AutoUnpause.TrueForAll(allows => allows()))
            {
                Set(wasMinimized);
                isHeldForReturn = wasMinimized;
            }
        }
        else if (isHeldForReturn && Input.PointerPressed)
        {
            Set(false);
        }
    }
}
