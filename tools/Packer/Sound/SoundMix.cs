/*
 * Turns a sound recipe into one array of samples. Render first passes each layer through
 * WithInstrument and Play, which add rendered notes to the played list and push end out to the
 * latest finish; only then can Mixed size and sum them. Room echo, loop folding and volume follow
 * in that order. Since played and end only grow, an instance serves one Render call.
 */
namespace Packer;

/// <summary>Mixes the layers of one recipe into samples.</summary>
internal sealed class SoundMix(Compilation compilation, YamlMap recipe)
{
    private const string InstrumentsFile = ContentPaths.GameResources + "Sounds/_Instruments.sounds";
    private const float LongestSeconds = 180;
    private const float RoomTail = 0.9f;

    private static readonly string[] LayerKeys =
        [.. Tone.Keys, "like", "pitch", "length", "at", "volume", "notes", "step", "repeat", "transpose"];
    private static readonly float[] RoomDelays = [0.0297f, 0.0371f, 0.0411f, 0.0533f, 0.0677f, 0.0839f];

    /// <summary>
    /// The fixed seed repeats the same noise on each run, but layers draw from it in turn, so a new
    /// noise layer changes the noise of those after it.
    /// </summary>
    private readonly Random noise = new(1);
    private readonly List<(int Start, float[] Samples, float Volume)> played = [];

    /// <summary>With a tempo, a layer's "at" and "step" count beats; without one, seconds.</summary>
    private readonly float beat = recipe["tempo"] is { } tempo ? 60 / MathF.Max(tempo.AsFloat(), 1) : 1;

    private float end;

    public float[] Render()
    {
        recipe.AllowOnly("layers", "volume", "tempo", "loop", "room");
        foreach (var layer in recipe.Require("layers").AsList())
        {
            // Keys are checked after the overlay, so a wrong key in the instrument is refused too.
            Play(WithInstrument(layer.AsMap()).AllowOnly(LayerKeys));
        }

        var samples = played.Count > 0 ? Mixed() : throw recipe.Error("the sound has no notes");
        samples = recipe["room"]?.AsFloat() is { } room ? WithRoom(samples, room) : samples;
        // The room comes first, so that its tail is folded into the loop's start as well.
        samples = recipe["loop"]?.AsBool() == true ? Looped(samples, SampleAt(end)) : samples;
        // Brings the loudest sample to the volume; the lower bound keeps silence from dividing by
        // zero.
        var gain = Maths.Clamp01(recipe["volume"]?.AsFloat() ?? 0.5f) / MathF.Max(samples.Max(MathF.Abs), Maths.Tiny);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    private static int SampleAt(float seconds) => (int)MathF.Round(seconds * Tone.SampleRate);

    /// <summary>What still rings at the end sounds on into the beginning, so the seam cannot be heard.</summary>
    private static float[] Looped(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        return loop;
    }

    private static float[] WithRoom(float[] dry, float amount)
    {
        const float Damping = 0.35f;
        float[] wet = [.. dry, .. new float[SampleAt(RoomTail)]];
        foreach (var seconds in RoomDelays)
        {
            var line = new float[SampleAt(seconds)];
            // Damping aside, RoomTail / seconds passes leave 0.0005 of the level: a delay of
            // 0.0297 s gives about 0.78 a pass.
            var (feedback, damped) = (MathF.Pow(0.0005f, seconds / RoomTail), 0f);
            for (var i = 0; i < wet.Length; i++)
            {
                // The slot still holds what was written one full delay ago, so it must be read
                // before the next line overwrites it.
                damped += (line[i % line.Length] - damped) * Damping;
                line[i % line.Length] = (i < dry.Length ? dry[i] : 0) + (damped * feedback);
                wet[i] += damped * amount / 3;
            }
        }

        return wet;
    }

    private YamlMap WithInstrument(YamlMap layer)
    {
        if (layer["like"] is not { } name)
        {
            return layer;
        }

        var instruments = compilation.ReadYaml(InstrumentsFile, name.At).AsMap();
        var known = instruments.Entries.Select(entry => entry.Key.Text);
        return instruments[name.AsText()]?.AsMap().OverlaidWith(layer)
            ?? throw name.Error($"no instrument '{name.AsText()}'{Spelling.Hint(name.AsText(), known)}");
    }

    private void Play(YamlMap layer)
    {
        float Number(string key, float otherwise) => layer[key]?.AsFloat() ?? otherwise;

        var tone = new Tone(layer);
        var (notes, steps) = Score.Read(layer["notes"] ?? new YamlText(layer.At, "x"), Number("pitch", 440));
        // Only a written step counts beats: at tempo 120 a step of 0.5 is 0.25 s, while the
        // fallback to length stays in seconds.
        var step = layer["step"]?.AsFloat() * beat ?? Number("length", 0.1f);
        var (start, rounds) = (Number("at", 0) * beat, layer["repeat"]?.AsInt() ?? 1);
        end = MathF.Max(end, start + (rounds * steps * step));
        if (step <= 0 || start < 0 || end > LongestSeconds || Number("length", step) is <= 0 or > LongestSeconds)
        {
            throw layer.Error($"times must be positive, and a sound lasts {LongestSeconds} s at most");
        }

        foreach (var note in notes)
        {
            var samples = tone.Render(note.Pitch * float.Exp2(Number("transpose", 0) / 12), Number("length", note.Steps * step), noise);
            // Rounds share one rendered array. With 4 steps of 0.25 s from 0, round 1 puts the
            // note of step 2 at (4 + 2) * 0.25 = 1.5 s. Range throws on a negative count, hence
            // the bound.
            played.AddRange(Enumerable.Range(0, Math.Max(rounds, 0))
                .Select(round => (SampleAt(start + (((round * steps) + note.Step) * step)), samples, note.Volume * Number("volume", 1))));
        }
    }

    private float[] Mixed()
    {
        var mix = new float[played.Max(note => note.Start + note.Samples.Length)];
        foreach (var (start, samples, volume) in played)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                mix[start + i] += samples[i] * volume;
            }
        }

        return mix;
    }
}
