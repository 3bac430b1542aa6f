namespace Engine;

/// <summary>Turns the engine's voices into stereo samples. The main thread follows them, and any other mixes.</summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;

    /// <summary>Louder samples are eased towards full scale instead of being cut off there.</summary>
    private const float Knee = 0.8f;

    /// <summary>The share of the way to a new cut-off that the filter goes with each sample.</summary>
    private const float FilterGlide = 0.002f;

    private readonly Lock gate = new();
    private readonly List<SoundChannel> channels = [];
    private readonly HashSet<Voice> known = [];
    private float targetOpening = 1;
    private float opening = 1;
    private Vector2 firstPole;
    private Vector2 secondPole;

    public void Follow(AudioMixer mixer)
    {
        lock (gate)
        {
            for (var i = 0; i < mixer.Voices.Count; i++)
            {
                if (mixer.Voices[i] is { IsOver: false } voice && known.Add(voice))
                {
                    channels.Add(new SoundChannel(voice));
                }
            }

            foreach (var channel in channels)
            {
                channel.Follow();
            }

            channels.RemoveAll(static channel => channel.IsDone);
            known.RemoveWhere(static voice => voice.IsOver);
            var cutoff = MathF.Max(mixer.LowPassCutoff, 0);
            targetOpening = cutoff >= AudioMixer.OpenCutoff ? 1 : 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        }
    }

    /// <summary>Writes the next frames: left and right, each within -1 to 1.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            Add(output, filtered: true);
            LowPass(output);
            Add(output, filtered: false);
        }

        foreach (ref var frame in output)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
    }

    private void Add(Span<Vector2> output, bool filtered)
    {
        foreach (var channel in channels)
        {
            if (channel.Filtered == filtered)
            {
                channel.AddTo(output);
            }
        }
    }

    private void LowPass(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            opening += (targetOpening - opening) * FilterGlide;
            firstPole += (frame - firstPole) * opening;
            frame = secondPole += (firstPole - secondPole) * opening;
        }
    }
}
