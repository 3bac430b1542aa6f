namespace Engine;

/// <summary>Everything that is sounding. The window's sound output follows it; time scale does not affect it.</summary>
public sealed class AudioMixer : LoopService
{
    /// <summary>The cut-off at which the low-pass filter lets everything through.</summary>
    public const float OpenCutoff = 22000;

    private readonly List<Voice> voices = [];

    public static AudioMixer Main => GameLoop.Service<AudioMixer>();

    public IReadOnlyList<Voice> Voices => voices;

    public float Volume { get; set; } = 1;

    /// <summary>In hertz, for the players that are <see cref="AudioPlayer.Filtered"/>.</summary>
    public float LowPassCutoff { get; set; } = OpenCutoff;

    /// <summary>Where sounds with a range are heard from. Without it they are heard in full.</summary>
    public Node? Listener { get; set; }

    internal Voice Start(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    protected internal override void Run(LoopPhase phase)
    {
        if (phase != LoopPhase.Input)
        {
            return;
        }

        foreach (Voice voice in voices)
        {
            voice.Advance(Clock.UnscaledDelta);
        }

        voices.RemoveAll(static voice => voice.IsOver);
    }
}
