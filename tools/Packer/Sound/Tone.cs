/*
 * Renders single notes as samples from the settings of a recipe. Render walks a note sample by
 * sample: it bends the pitch, advances a phase, takes a value from Pitched or the random source,
 * filters it and shapes its start and end. The settings are read once, while phase and filter
 * state live inside each call, so one Tone can render many notes.
 */
namespace Packer;

/// <summary>The wave forms of a tone.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>An instrument: renders one note. Times are seconds, pitches hertz.</summary>
internal sealed class Tone(YamlMap recipe)
{
    public const int SampleRate = 32000;

    public static readonly string[] Keys =
        ["wave", "partials", "attack", "decay", "sustain", "release", "slide", "slideTime", "vibrato", "lowpass", "highpass"];

    /// <summary>A shorter rise or fall is heard as a click.</summary>
    private const float ShortestRamp = 0.002f;

    private readonly Wave wave = recipe["wave"]?.AsEnum<Wave>() ?? Wave.Sine;
    private readonly float attack = MathF.Max(recipe["attack"]?.AsFloat() ?? 0.004f, ShortestRamp);
    private readonly float release = MathF.Max(recipe["release"]?.AsFloat() ?? 0.03f, ShortestRamp);
    /// <summary>
    /// Infinity makes the exponent in Fading zero, so a tone without decay holds its full loudness.
    /// </summary>
    private readonly float decay = recipe["decay"]?.AsFloat() ?? float.PositiveInfinity;
    private readonly float sustain = recipe["sustain"]?.AsFloat() ?? 0;
    private readonly float slide = recipe["slide"]?.AsFloat() ?? 0;
    private readonly float? slideTime = recipe["slideTime"]?.AsFloat();
    private readonly Vector2 vibrato = recipe["vibrato"]?.AsVector2() ?? default;
    private readonly Vector2? lowpass = recipe["lowpass"]?.AsVector2();
    private readonly Vector2? highpass = recipe["highpass"]?.AsVector2();

    /// <summary>Each the multiple of the pitch, its loudness, and how many times faster than the note it dies away.</summary>
    private readonly Vector3[] partials = [Vector3.One, .. (recipe["partials"]?.AsList() ?? []).Select(partial => partial.AsVector3())];

    public float[] Render(float pitch, float length, Random noise)
    {
        var samples = new float[(int)((length + release) * SampleRate)];
        var (low, high) = (new Filter(), new Filter());
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, share) = ((float)i / SampleRate, (float)i / samples.Length);
            var semitones = (slide * MathF.Min(time / (slideTime ?? length), 1)) + (vibrato.Y * float.SinPi(2 * vibrato.X * time));
            var stride = pitch * float.Exp2(semitones / 12) / SampleRate;
            // Adding up strides, rather than multiplying time by pitch, keeps the wave unbroken
            // while slide and vibrato change the pitch.
            phase += stride;
            var sample = wave == Wave.Noise ? ((noise.NextSingle() * 2) - 1) * Fading(time, 1) : Pitched(phase, stride, time);
            sample = lowpass is { } top ? low.LowPass(sample, Sweep(top, share)) : sample;
            sample -= highpass is { } bottom ? high.LowPass(sample, Sweep(bottom, share)) : 0;
            // The fall starts at length and reaches 0 at length + release, which is why the array
            // is longer than the note.
            samples[i] = sample * MathF.Min(time / attack, 1) * Maths.Clamp01((length + release - time) / release);
        }

        return samples;
    }

    /// <summary>
    /// Moves by equal ratios: 400 to 1600 is 800 halfway. Both ends must be above zero.
    /// </summary>
    private static float Sweep(Vector2 range, float share) => range.X * MathF.Pow(range.Y / range.X, share);

    /// <summary>A rising ramp whose jump is rounded over two samples, which keeps most aliasing out.</summary>
    private static float Ramp(float phase, float stride)
    {
        // At stride 0.1, phase 0.05 gives 0.5 and lifts -0.9 to -0.65, while phase 0.95 gives -0.5
        // and lowers 0.9 to 0.65, so both sides meet at 0.
        var nearJump = phase < stride ? 1 - (phase / stride) : phase > 1 - stride ? -1 - ((phase - 1) / stride) : 0;
        return (2 * phase) - 1 + (nearJump * MathF.Abs(nearJump));
    }

    /// <summary>
    /// Falls from 1 towards sustain: decay 0.5 and sustain 0.2 give 0.37 + 0.63 * 0.2, about 0.49,
    /// after 0.5 s.
    /// </summary>
    private float Fading(float time, float speed) => float.Lerp(MathF.Exp(-time * speed / decay), 1, sustain);

    private float Pitched(double cycles, float stride, float time)
    {
        var sum = 0f;
        foreach (var partial in partials)
        {
            var (phase, step) = ((float)(cycles * partial.X % 1), stride * partial.X);
            // A partial above 0.45 cycles a sample, which is 14400 Hz, stays silent; the limit
            // also keeps the two rounded ends of Ramp from overlapping. The switch binds tighter
            // than the products before it.
            sum += step > 0.45f ? 0 : partial.Y * Fading(time, partial.Z) * wave switch
            {
                Wave.Sine => float.SinPi(2 * phase),
                Wave.Triangle => (4 * MathF.Abs(((phase + 0.75f) % 1) - 0.5f)) - 1,
                Wave.Saw => Ramp(phase, step),
                _ => (Ramp(phase, step) - Ramp((phase + 0.5f) % 1, step)) * 0.7f,
            };
        }

        return sum;
    }

    /// <summary>Two one-pole stages in a row.</summary>
    private struct Filter
    {
        private float first;
        private float second;

        public float LowPass(float sample, float cutoff)
        {
            // At 1000 Hz each stage closes about 18% of its gap per sample.
            var share = 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            first += (sample - first) * share;
            return second += (first - second) * share;
        }
    }
}
