/*
 * Holds copies in two generations: a fetched copy enters or stays in the recent one, and every 600
 * frames the idle one is disposed and the two swap, so an unused copy lasts about 600 to 1200
 * frames.
 */
namespace Engine;

/// <summary>Keeps the graphics card's copy of each asset while it is in use, and frees it some time after.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload) : IDisposable
    where TAsset : class
    where TCopy : IDisposable
{
    private const int FramesKept = 600;

    private Dictionary<TAsset, TCopy> recent = [];
    private Dictionary<TAsset, TCopy> idle = [];
    private int frames;

    public TCopy Get(TAsset asset)
    {
        if (!recent.TryGetValue(asset, out var copy))
        {
            recent[asset] = copy = idle.Remove(asset, out var kept) ? kept : upload(asset);
        }

        return copy;
    }

    public void EndFrame()
    {
        if (++frames % FramesKept == 0)
        {
            FreeIdle();
        }
    }

    public void Dispose()
    {
        FreeIdle();
        // The first pass swaps the recent copies into idle, so a second is needed to free them.
        FreeIdle();
    }

    private void FreeIdle()
    {
        foreach (var (_, copy) in idle)
        {
            copy.Dispose();
        }

        idle.Clear();
        (recent, idle) = (idle, recent);
    }
}
