namespace Engine;

/// <summary>A span from which each particle draws its own number, written as "0.3..0.6", or one number for all.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Parse(string text) => text.Split("..") switch
    {
        [var only] => KeyframeReader.Number(only),
        [var min, var max] => new Spread(KeyframeReader.Number(min), KeyframeReader.Number(max)),
        _ => throw new FormatException($"'{text}' is neither a number nor a span such as 0.3..0.6."),
    };

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
