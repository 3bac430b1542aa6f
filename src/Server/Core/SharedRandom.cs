/*
 * Puts one lock around the draw methods of a seeded Random, whose own state is not made for use by
 * several threads at once. A given seed fixes the sequence of numbers, but which caller gets which
 * number depends on who reaches the lock first.
 */
namespace Server;

/// <summary>One source of chance for requests that run side by side: each draw is taken alone, in the seeded order.</summary>
internal sealed class SharedRandom : Random
{
    /// <summary>
    /// A thread may enter this lock again while holding it, which matters because the base methods
    /// can call back into overrides such as Sample in mid-draw.
    /// </summary>
    private readonly Lock gate = new();

    /// <summary>
    /// With a null seed the seed itself is drawn at random, so each start gives another sequence.
    /// </summary>
    public SharedRandom(int? seed)
        : base(seed ?? System.Random.Shared.Next())
    {
    }

    public override int Next()
    {
        lock (gate)
        {
            return base.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (gate)
        {
            return base.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
        {
            return base.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (gate)
        {
            return base.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
        {
            return base.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
        {
            return base.NextInt64(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (gate)
        {
            return base.NextDouble();
        }
    }

    public override float NextSingle()
    {
        lock (gate)
        {
            return base.NextSingle();
        }
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
        {
            base.NextBytes(buffer);
        }
    }

    /// <summary>
    /// The lock spans the whole fill, so no other draw falls between the bytes of one buffer.
    /// </summary>
    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
        {
            base.NextBytes(buffer);
        }
    }

    protected override double Sample()
    {
        lock (gate)
        {
            return base.Sample();
        }
    }
}
