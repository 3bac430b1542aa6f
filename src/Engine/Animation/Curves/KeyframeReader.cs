/*
 * Turns a text of words into Keyframes. Each word is either an ease, which is held until the key
 * after it, or a key with an optional time before a colon. Once the words are read, keys without
 * times are spread from 0 to 1, and only then does each key get its slope, because slopes depend
 * on the times.
 */
using System.Globalization;

namespace Engine;

/// <summary>Reads the text form of <see cref="Keyframes"/>.</summary>
internal static class KeyframeReader
{
    private const int MaxWidth = 4;

    public static Keyframes Read(string text, Ease? usualEase)
    {
        var keys = new List<Keyframe>();
        var (timed, width) = (0, 1);
        Ease? nextEase = null;
        foreach (var word in Words(text))
        {
            // The letter test keeps a key such as "1" from being parsed as an enum's numeric
            // value. Words such as "on" name no ease and go on to be read as keys.
            if (char.IsLetter(word[0]) && Enum.TryParse<Ease>(word, ignoreCase: true, out var ease))
            {
                (usualEase, nextEase) = (keys.Count == 0 ? ease : usualEase, ease);
                continue;
            }

            var colon = word.IndexOf(':');
            var valueText = word[(colon + 1)..];
            var time = colon < 0 ? 0 : Number(word[..colon]);
            // A switch value is held back until its time and then jumps, whatever ease was written
            // before it.
            var arrival = Switch(valueText) is null ? nextEase ?? usualEase : Ease.Step;
            keys.Add(new Keyframe(time, Value(valueText, ref width), default, arrival));
            timed += colon < 0 ? 0 : 1;
            nextEase = null;
        }

        if (keys.Count == 0 || nextEase is not null)
        {
            throw new FormatException($"'{text}' must end with a key, as in \"0:0 OutBack 0.3:1\".");
        }

        if (timed != 0 && timed != keys.Count)
        {
            throw new FormatException($"Either all keys of '{text}' have a time or none has.");
        }

        return new Keyframes(Smoothed(timed == 0 ? Spread(keys) : [.. keys])) { IsSpread = timed == 0, Width = width };
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    private static bool? Switch(string text) => text switch
    {
        "on" or "true" => true,
        "off" or "false" => false,
        _ => null,
    };

    private static Vector4 Value(string text, ref int width)
    {
        if (Switch(text) is { } isOn)
        {
            return isOn ? Vector4.One : Vector4.Zero;
        }

        if (text.StartsWith('#'))
        {
            var color = Palette.TryParse(text, out Vector4 rgba) ? Color.FromVector(rgba) : Color.Parse(text);
            width = MaxWidth;
            return new Vector4(color.R, color.G, color.B, color.A);
        }

        var numbers = text.Split(',');
        if (numbers.Length > MaxWidth)
        {
            throw new FormatException($"'{text}' has more than {MaxWidth} numbers.");
        }

        // The first number fills all four places and the others overwrite from the second on:
        // "1.3,0.8,1" gives (1.3, 0.8, 1, 1.3).
        var value = new Vector4(Number(numbers[0]));
        for (var i = 1; i < numbers.Length; i++)
        {
            value[i] = Number(numbers[i]);
        }

        width = Math.Max(width, numbers.Length);
        return value;
    }

    /// <summary>
    /// Three keys land at 0, 0.5 and 1. The divisor is at least 1, so a lone key gets time 0
    /// instead of zero divided by zero.
    /// </summary>
    private static Keyframe[] Spread(List<Keyframe> keys) =>
        [.. keys.Select((key, i) => key with { Time = i / Math.Max(keys.Count - 1f, 1) })];

    // Slopes that never overshoot a key. A run that ends where it began joins up smoothly, so that it can loop.
    private static Keyframe[] Smoothed(Keyframe[] keys)
    {
        var last = keys.Length - 1;
        var isClosed = last > 1 && keys[0].Value == keys[last].Value;
        for (var i = 0; i <= last && last > 0; i++)
        {
            // In a closed run the first and last key both use the last and first stretch, so their
            // slopes match. In an open run an end key uses its only stretch twice, which yields
            // that stretch's own gradient.
            var before = Gradient(keys, i > 0 ? i - 1 : isClosed ? last - 1 : 0);
            var after = Gradient(keys, i < last ? i : isClosed ? 0 : last - 1);
            var product = before * after;
            var isSameWay = Vector4.GreaterThan(product, Vector4.Zero);
            // The harmonic mean of the two gradients, axis by axis: 1 and 3 give 1.5. Where they
            // point opposite ways or one is zero the slope is 0, which also discards a division by
            // zero.
            keys[i] = keys[i] with { Slope = Vector4.ConditionalSelect(isSameWay, 2 * product / (before + after), Vector4.Zero) };
        }

        return keys;
    }

    private static Vector4 Gradient(Keyframe[] keys, int from)
    {
        var span = keys[from + 1].Time - keys[from].Time;
        // Two keys may share a time, as for a jump; that stretch counts as flat instead of
        // dividing by zero.
        return span > 0 ? (keys[from + 1].Value - keys[from].Value) / span : Vector4.Zero;
    }
}
