namespace Engine;

/// <summary>One clip that is sounding. Its time passes with or without a sound device.</summary>
public sealed class Voice
{
    internal Voice(AudioPlayer player, AudioClip clip, float volume, bool isOneShot) =>
        (Player, Clip, Volume, IsOneShot) = (player, clip, volume, isOneShot);

    public AudioPlayer Player { get; }

    public AudioClip Clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    public bool IsOver { get; internal set; }

    public bool IsPaused => Player.IsPaused;

    public bool Loops => !IsOneShot && Player.Loop;

    public float Pitch => Player.Pitch;

    /// <summary>How loud it is heard now, 0 to 1.</summary>
    public float Gain => Volume * Player.Gain;

    private float Volume { get; }

    private bool IsOneShot { get; }

    internal void Advance(float seconds)
    {
        Time += IsPaused ? 0 : seconds * Pitch;
        if (Time >= Clip.Length)
        {
            IsOver |= !Loops;
            Time = Maths.Wrap(Time, Clip.Length);
        }
    }
}
