namespace Server;

/// <summary>
/// A request's chances, drawn from the server's. A request that is run again, because what all roles share was taken when
/// it first looked, is given the draws of its undone run again, in their order, so that waiting changes none of its chances
/// and consumes none of the server's twice. A draw unlike the one in that place ends the giving back.
/// </summary>
internal sealed class RequestRandom(Random source, IEnumerable<RequestRandom.Draw>? undone) : Random
{
    private readonly Queue<Draw> again = new(undone ?? []);

    /// <summary>What this run drew, in order.</summary>
    public List<Draw> Drawn { get; } = [];

    public override int Next() => Take(nameof(Next), 0, 0, source.Next);

    public override int Next(int maxValue) => Take("NextTo", maxValue, 0, () => source.Next(maxValue));

    public override int Next(int minValue, int maxValue) =>
        Take("NextBetween", minValue, maxValue, () => source.Next(minValue, maxValue));

    public override long NextInt64() => Take(nameof(NextInt64), 0, 0, source.NextInt64);

    public override long NextInt64(long maxValue) => Take("NextInt64To", maxValue, 0, () => source.NextInt64(maxValue));

    public override long NextInt64(long minValue, long maxValue) =>
        Take("NextInt64Between", minValue, maxValue, () => source.NextInt64(minValue, maxValue));

    public override double NextDouble() => Take(nameof(NextDouble), 0, 0, source.NextDouble);

    public override float NextSingle() => Take(nameof(NextSingle), 0, 0, source.NextSingle);

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        var length = buffer.Length;
        Take(nameof(NextBytes), length, 0, () =>
        {
            var bytes = new byte[length];
            source.NextBytes(bytes);
            return bytes;
        }).CopyTo(buffer);
    }

    protected override double Sample() => NextDouble();

    private T Take<T>(string kind, long first, long second, Func<T> draw)
        where T : notnull
    {
        if (again.TryDequeue(out var earlier) && earlier.Kind == kind && earlier.First == first && earlier.Second == second)
        {
            Drawn.Add(earlier);
            return (T)earlier.Value;
        }

        again.Clear();
        var value = draw();
        Drawn.Add(new Draw(kind, first, second, value));
        return value;
    }

    /// <summary>One draw: its kind, its bounds, and what it gave.</summary>
    internal sealed record Draw(string Kind, long First, long Second, object Value);
}
