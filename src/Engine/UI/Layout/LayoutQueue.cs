namespace Engine;

/// <summary>The rectangles whose layout is out of date. Nothing else is ever laid out.</summary>
internal sealed class LayoutQueue : LoopService
{
    /// <summary>Stops rectangles that size each other in a circle; what is left waits for the next frame.</summary>
    private const int MaxPerFlush = 20_000;

    private readonly Queue<UIRect> waiting = new();

    public int SolvedCount { get; private set; }

    public void Add(UIRect root)
    {
        root.IsQueued = true;
        waiting.Enqueue(root);
    }

    public void Flush()
    {
        for (int i = 0; i < MaxPerFlush && waiting.TryDequeue(out UIRect? root); i++)
        {
            try
            {
                if (root.Exists() && root.Node.ActiveInTree)
                {
                    SolvedCount++;
                    root.Solve();
                }
            }
            finally
            {
                // Cleared last, so that the sizes which the solving sets do not queue it again.
                root.IsQueued = false;
            }
        }
    }

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Layout)
        {
            Flush();
        }
    }
}
