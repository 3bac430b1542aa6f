namespace Engine;

/// <summary>A voice as the sound thread plays it. Its loudness only ever glides, so that nothing clicks.</summary>
internal sealed class SoundChannel(Voice voice)
{
    private const float GlideSeconds = 0.008f;

    /// <summary>The device lags behind the game's clock. A voice that ends with no more than this left is played out.</summary>
    private const float LagSeconds = 0.1f;

    private readonly AudioClip clip = voice.Clip;
    private readonly int frames = voice.Clip.Samples.Length / voice.Clip.Channels;
    private double position = voice.Time * voice.Clip.SampleRate;
    private float gain = voice.Gain;
    private float targetGain;
    private float pitch;
    private bool loops;
    private bool paused;
    private bool stopped;

    public Voice Voice => voice;

    public bool Filtered { get; private set; }

    public bool IsDone => position >= frames || (stopped && gain == 0);

    /// <summary>Copies the voice's state, on the main thread.</summary>
    public void Follow()
    {
        if (voice.IsOver)
        {
            stopped |= loops || paused || pitch == 0 || frames - position > LagSeconds * clip.SampleRate;
        }
        else
        {
            (targetGain, pitch, loops) = (voice.Gain, MathF.Max(voice.Pitch, 0), voice.Loops);
            (paused, Filtered) = (voice.IsPaused, voice.Player.Filtered);
        }
    }

    public void AddTo(Span<Vector2> output)
    {
        const float Glide = 1 / (GlideSeconds * SoundMixer.SampleRate);
        var step = (double)pitch * clip.SampleRate / SoundMixer.SampleRate;
        var target = paused || stopped ? 0 : targetGain;
        for (var i = 0; i < output.Length && !IsDone && !(paused && gain == 0); i++)
        {
            var frame = (int)position;
            gain += Math.Clamp(target - gain, -Glide, Glide);
            output[i] += Vector2.Lerp(FrameAt(frame), FrameAt(frame + 1), (float)(position - frame)) * gain;
            position = loops ? (position + step) % frames : position + step;
        }
    }

    private Vector2 FrameAt(int frame)
    {
        if (frame >= frames && !loops)
        {
            return Vector2.Zero;
        }

        var first = frame % frames * clip.Channels;
        return new Vector2(clip.Samples[first], clip.Samples[first + Math.Min(clip.Channels - 1, 1)]) / -short.MinValue;
    }
}
