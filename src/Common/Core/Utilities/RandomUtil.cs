namespace Common;

/// <summary>The shared source of random whole numbers.</summary>
public static class RandomUtil
{
    /// <summary>A number from min up to, but without, max; min when the two are equal.</summary>
    public static int GetRandomInt(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        return Rng.Range(min, max);
    }
}
