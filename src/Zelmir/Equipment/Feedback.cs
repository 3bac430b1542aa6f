namespace Zelmir;

/// <summary>How the equipment screens tell the player and each other of a change.</summary>
internal static class Feedback
{
    private const string BumpState = "Open";

    public static Sounds Sounds => Configs.Sounds.ins;

    public static void Play(string sound) => SoundManager.Instance.PlayEffectMusic(sound);

    public static void Raise(params ReadOnlySpan<EventType> events)
    {
        foreach (var change in events)
        {
            EventDispatcher.Instance.DispatchEvent(change);
        }
    }

    /// <summary>Draws the eye to a line whose number has just changed.</summary>
    public static void Bump(Node? line) => line?.GetInChildren<Animator>(includeInactive: true)?.Restart(BumpState);
}
