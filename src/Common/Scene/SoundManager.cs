namespace Common;

/// <summary>Plays the effects, on a pool of players, and the music. A player's node is named after its clip.</summary>
public sealed class SoundManager : SingletonPersistent<SoundManager>
{
    /// <summary>The real seconds before the same effect may start again, so that a burst of hits sounds once.</summary>
    public const float MinEffectInterval = 0.2f;

    private readonly List<AudioPlayer> m_EffectAudioSource = [];
    private readonly Dictionary<string, double> m_EffectLastTime = [];

    // Both are silent until the player's settings have been applied.
    public float effectVolume { get; private set; }

    public float bgmVolume { get; private set; }

    private AudioPlayer bgmAudioSource => field ??= CreateAudioSource();

    /// <param name="volume">Not applied: every effect plays at the effect volume.</param>
    /// <param name="range">Above 0, the distance from <paramref name="position"/> at which the sound has faded out.</param>
    public void PlayEffectMusic(
        string? audioPath, bool loop = false, float volume = 1, float range = -1, Vector3 position = default)
    {
        if (string.IsNullOrEmpty(audioPath) || IsThrottled(audioPath) || PlayCachedEffectAudioSource(audioPath))
        {
            return;
        }

        if (ResourceManager.Instance.LoadWithAssetPath<AudioClip>(audioPath) is { } clip)
        {
            PlayAudioClip(audioPath, clip, loop, range, position);
        }
    }

    /// <summary>Starts an idle player that still holds this clip, as it was last set up.</summary>
    public bool PlayCachedEffectAudioSource(string audioPath)
    {
        foreach (var player in m_EffectAudioSource)
        {
            if (!player.IsPlaying && player.Node.Name == audioPath && player.Clip is not null)
            {
                player.Play();
                return true;
            }
        }

        return false;
    }

    public bool PlayAudioClip(string audioPath, AudioClip clip, bool loop, float range, Vector3 position)
    {
        var player = GetEffectAudioSource();
        player.Range = MathF.Max(range, 0);
        player.Node.Position = position;
        Start(player, audioPath, clip, loop, effectVolume);
        return true;
    }

    public AudioPlayer GetEffectAudioSource()
    {
        var player = m_EffectAudioSource.Find(static player => !player.IsPlaying);
        if (player is null)
        {
            player = CreateAudioSource();
            m_EffectAudioSource.Add(player);
        }

        return player;
    }

    public AudioPlayer CreateAudioSource() => new Node("", Node).Add<AudioPlayer>();

    /// <summary>Replaces the music. When the clip does not load, the old music goes on and the result is null.</summary>
    public AudioPlayer? PlayBgm(string? audioPath)
    {
        if (ResourceManager.Instance.LoadWithAssetPath<AudioClip>(audioPath) is not { } clip)
        {
            return null;
        }

        Start(bgmAudioSource, audioPath!, clip, loop: true, bgmVolume);
        return bgmAudioSource;
    }

    public void PlayBgm() => bgmAudioSource.Play();

    public void StopBgm() => bgmAudioSource.Stop();

    public void StopAllEffects() => m_EffectAudioSource.ForEach(Empty);

    public void StopEffectMusic(string? audioPath)
    {
        foreach (var player in m_EffectAudioSource)
        {
            if (!string.IsNullOrEmpty(audioPath) && player.Node.Name == audioPath)
            {
                Empty(player);
            }
        }
    }

    public void SetEffectVolume(float volume)
    {
        effectVolume = volume;
        m_EffectAudioSource.ForEach(player => player.Volume = volume);
    }

    public void SetBgmVolume(float volume) => bgmAudioSource.Volume = bgmVolume = volume;

    private static void Start(AudioPlayer player, string audioPath, AudioClip clip, bool loop, float volume)
    {
        player.Stop();
        player.Node.Name = audioPath;
        (player.Clip, player.Loop, player.Volume) = (clip, loop, volume);
        player.Play();
    }

    private static void Empty(AudioPlayer player)
    {
        player.Stop();
        player.Clip = null;
        player.Node.Name = "";
    }

    private bool IsThrottled(string audioPath)
    {
        if (m_EffectLastTime.TryGetValue(audioPath, out var last) && Clock.RealTime - last <= MinEffectInterval)
        {
            return true;
        }

        m_EffectLastTime[audioPath] = Clock.RealTime;
        return false;
    }
}
