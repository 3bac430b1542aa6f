namespace Engine;

/// <summary>The game's random source. The same seed and the same calls give the same game.</summary>
public static class Rng
{
    /// <summary>Replaceable, so that a test can dictate the draws.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>0 to 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InCircle => OnCircle * MathF.Sqrt(Value);

    public static Vector2 OnCircle => Vector3.FromYaw(Value * 360).XZ;

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>From <paramref name="from"/> towards <paramref name="until"/>, which is drawn only when the two are equal.</summary>
    public static int Range(int from, int until) => until >= from ? Source.Next(from, until) : Source.Next(until, from) + 1;

    public static float Range(float from, float to) => from + ((to - from) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
