namespace Jump;

/// <summary>Stops the game's time, on request or while the application is in the background.</summary>
public sealed class PauseSwitch : Component
{
    /// <summary>While all of these hold, leaving the application does not pause, and returning lifts a pause.</summary>
    public List<Func<bool>> AutoUnpause { get; } = [];

    public bool IsPaused { get; private set; }

    public void Set(bool paused) => (IsPaused, Clock.Scale) = (paused, paused ? 0 : 1);

    public void OnApplicationPause(bool isLeaving)
    {
        if (isLeaving != AutoUnpause.TrueForAll(allows => allows()))
        {
            Set(isLeaving);
        }
    }
}
