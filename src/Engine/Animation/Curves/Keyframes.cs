namespace Engine;

/// <summary>
/// An unchanging run of keys, written as "0:1 0.2:1.3,0.8,1 OutBack 0.5:1". Keys without times are spread evenly from 0 to 1.
/// An ease before the first key holds for all of them, one between two keys for that stretch; other stretches are smooth.
/// </summary>
public readonly struct Keyframes
{
    private readonly Keyframe[]? keys;

    public Keyframes(ReadOnlySpan<Keyframe> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new FormatException($"The key at {keys[i].Time} comes after the key at {keys[i - 1].Time}.");
            }
        }

        this.keys = keys.ToArray();
    }

    public ReadOnlySpan<Keyframe> Keys => keys;

    public bool IsEmpty => Keys.IsEmpty;

    /// <summary>The keys were written without times, so a clip stretches them over its length.</summary>
    public bool IsSpread { get; init; }

    /// <summary>How many numbers the widest key has. A single number stands for all of them.</summary>
    public int Width { get; init; }

    public float EndTime => IsEmpty ? 0 : Keys[^1].Time;

    public static Keyframes Parse(string text) => KeyframeReader.Read(text, null);

    /// <summary>The value at a time; the first and the last key hold outside their span.</summary>
    public Vector4 At(float time)
    {
        var all = Keys;
        var next = 0;
        while (next < all.Length && all[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == all.Length)
        {
            return all.IsEmpty ? default : all[Math.Max(next - 1, 0)].Value;
        }

        return Between(all[next - 1], all[next], time);
    }

    private static Vector4 Between(in Keyframe from, in Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        if (to.Arrival is { } ease)
        {
            return from.Value + rise * ease.At(t);
        }

        var bend = (from.Slope * span - rise) * (1 - t) - (to.Slope * span - rise) * t;
        return from.Value + (rise + bend * (1 - t)) * t;
    }
}
