/*
 * Plays one-off effects and background music through two separate players. Created sets the
 * instance that the static Play relies on, so the component must exist before the first sound.
 */
namespace Jump;

/// <summary>The jump game's sounds and music, at the volumes of the player's settings.</summary>
public sealed class JumpAudio : Component
{
    public static JumpAudio instance = null!;

    public required AudioPlayer effects;
    public required AudioPlayer music;
    public required AudioClip[] musicList;
    public required AudioClip defaultHitSound;
    public required AudioClip defaultGameOverSound;
    public required AudioClip brakovScream;
    public required AudioClip portalSound;
    public required AudioClip jumpPlatformSound;
    public required AudioClip energyFieldSound;
    public required AudioClip boosterSound;
    public required AudioClip invisiblePlatformSound;
    public required AudioClip powerUpPickUp;

    /// <summary>
    /// Reads the effect volume on every call, so a changed setting applies from the next sound on.
    /// </summary>
    public static void Play(AudioClip? clip, float volume = 1) =>
        instance.effects.OrNull()?.PlayOnce(clip, volume * SoundManager.Instance.effectVolume);

    /// <summary>
    /// The music volume is read only here, when a track starts.
    /// </summary>
    public AudioPlayer PlayRandomMusic(bool loop)
    {
        (music.Clip, music.Loop, music.Volume) = (Rng.Pick(musicList), loop, SoundManager.Instance.bgmVolume);
        music.Play();
        return music;
    }

    public void ReleaseStreams()
    {
        effects.OrNull()?.Stop();
        music.OrNull()?.Stop();
        // The cutoff belongs to the main mixer, not to these players, so stopping them would leave
        // it as it was.
        AudioMixer.Main.LowPassCutoff = AudioMixer.OpenCutoff;
    }

    protected override void Created() => instance = this;
}
