/*
 * Hands out idle codecs, last returned first, and makes a new one when none is left, so Take
 * doesn't wait for a Return.
 */
namespace Veltra.Dree;

/// <summary>A few idle encoders or decoders, shared by all threads.</summary>
internal sealed class CodecPool<T>(Func<T> make)
{
    private const int MaxIdle = 4;

    private readonly Stack<T> idle = new(MaxIdle);
    private readonly Lock gate = new();

    public T Take()
    {
        lock (gate)
        {
            return idle.TryPop(out var codec) ? codec : make();
        }
    }

    public void Return(T codec)
    {
        lock (gate)
        {
            // A fifth idle codec is left to the garbage collector.
            if (idle.Count < MaxIdle)
            {
                idle.Push(codec);
            }
        }
    }
}
