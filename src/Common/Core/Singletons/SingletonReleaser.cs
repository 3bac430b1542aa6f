namespace Common;

/// <summary>Releases the plain singletons when the game loop shuts down, so that the next run starts without them.</summary>
internal sealed class SingletonReleaser : LoopService
{
    private readonly Stack<Action> releases = [];

    public static void Add(Action release)
    {
        if (GameLoop.IsRunning)
        {
            GameLoop.Service<SingletonReleaser>().releases.Push(release);
        }
    }

    protected override void Stop()
    {
        while (releases.TryPop(out var release))
        {
            Log.Guard(release);
        }
    }
}
