namespace Server;

/// <summary>
/// A role's gate, which a request waits for without holding a thread. What runs while it is held, and what that calls in
/// turn, passes through it at once, as a thread passes again through a lock it holds.
/// </summary>
internal sealed class RoleGate
{
    /// <summary>The gates held by the work that runs here, innermost first.</summary>
    private static readonly AsyncLocal<Holding?> held = new();

    private readonly SemaphoreSlim free = new(1, 1);

    /// <summary>Whether the work that runs here holds this gate.</summary>
    public bool IsHeldHere
    {
        get
        {
            for (var holding = held.Value; holding != null; holding = holding.Outer)
            {
                if (holding.Gate == this && !holding.IsOver)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Waits until the gate is free, and takes it; then <see cref="Hold"/> marks whose it is.</summary>
    public Task WaitAsync() => free.WaitAsync();

    /// <summary>
    /// Marks the gate, just taken by <see cref="WaitAsync"/>, as held by the caller's flow of work and what that starts.
    /// It is called by the method that does the work: an awaited method's marks end with it.
    /// </summary>
    public Holding Hold() => Mark();

    /// <summary>Takes the gate while the caller's thread waits: only for tests that hold roles from outside.</summary>
    public Holding Enter()
    {
        Task.Run(WaitAsync).GetAwaiter().GetResult();
        return Mark();
    }

    private Holding Mark()
    {
        var holding = new Holding(this, held.Value);
        held.Value = holding;
        return holding;
    }

    /// <summary>One taking of a gate. Work started while it was held and still running afterwards no longer passes.</summary>
    internal sealed class Holding(RoleGate gate, Holding? outer)
    {
        public RoleGate Gate => gate;

        public Holding? Outer => outer;

        public bool IsOver { get; private set; }

        public void Leave()
        {
            IsOver = true;
            if (held.Value == this)
            {
                held.Value = outer;
            }

            gate.free.Release();
        }
    }
}
