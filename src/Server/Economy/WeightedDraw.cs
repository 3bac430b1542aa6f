namespace Server;

/// <summary>Draws by weight.</summary>
public static class WeightedDraw
{
    /// <summary>One of the choices, each as likely as its weight; none when no weight is above 0.</summary>
    public static T? Draw<T>(this Random random, IReadOnlyCollection<T> choices, Func<T, int> weightOf)
    {
        var left = random.NextInt64(choices.Sum(choice => Math.Max(weightOf(choice), 0L)));
        return choices.FirstOrDefault(choice => (left -= Math.Max(weightOf(choice), 0)) < 0);
    }
}
