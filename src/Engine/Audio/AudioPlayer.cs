namespace Engine;

/// <summary>Plays one clip of its own and any number of one-shots. It falls silent when it is disabled.</summary>
public sealed class AudioPlayer : Component
{
    public AudioClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;

    /// <summary>Whether the mixer's low-pass filter applies.</summary>
    public bool Filtered;

    /// <summary>The distance from the listener at which it has faded out, linearly. At 0 it is heard everywhere.</summary>
    public float Range;

    private readonly List<Voice> voices = [];
    private Voice? main;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && voices.Exists(static voice => !voice.IsOver);

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Time => main is { IsOver: false } ? main.Time : 0;

    internal float Gain => Maths.Clamp01(Volume) * AudioMixer.Main.Volume * Nearness;

    private float Nearness => Range > 0 && AudioMixer.Main.Listener.OrNull() is { } listener
        ? Maths.Clamp01(1 - (Vector3.Distance(listener.Position, Node.Position) / Range))
        : 1;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        main?.IsOver = true;
        IsPaused = false;
        main = Start(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays a clip over whatever is sounding.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1) => Start(clip, volume, isOneShot: true);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        voices.ForEach(static voice => voice.IsOver = true);
        voices.Clear();
        IsPaused = false;
    }

    protected override void Disabled() => Stop();

    private Voice? Start(AudioClip? clip, float volume, bool isOneShot)
    {
        if (clip is null || !IsEnabled || !Node.ActiveInTree)
        {
            return null;
        }

        voices.RemoveAll(static voice => voice.IsOver);
        voices.Add(AudioMixer.Main.Start(new Voice(this, clip, volume, isOneShot)));
        return voices[^1];
    }
}
