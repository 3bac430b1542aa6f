/*
 * Keeps the running canvases and sorts them in place by Order on each BackToFront call, so a list
 * already in order costs one pass.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The running canvases.</summary>
internal sealed class CanvasList : LoopService
{
    private readonly List<UICanvas> canvases = [];

    public void Add(UICanvas canvas)
    {
        canvases.Add(canvas);
        GameLoop.Service<PointerRouter>();
    }

    public void Remove(UICanvas canvas) => canvases.Remove(canvas);

    /// <summary>Those of equal order stay as they were switched on.</summary>
    public ReadOnlySpan<UICanvas> BackToFront()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            for (int k = i; k > 0 && canvases[k - 1].Order > canvases[k].Order; k--)
            {
                (canvases[k - 1], canvases[k]) = (canvases[k], canvases[k - 1]);
            }
        }

        // A view of the list's own storage: use it before a canvas is added or removed.
        return CollectionsMarshal.AsSpan(canvases);
    }
}
