namespace Veltra.Common;

/// <summary>Lets code that is no component run before and after each frame and fixed step, and at shutdown.</summary>
public sealed class Updater
{
    private const string NodeName = "updater";

    private static Updater? instance;

    public readonly PriorityEvent OnPreUpdate = new();
    public readonly PriorityEvent OnPostUpdate = new();
    public readonly PriorityEvent OnPreDestroy = new();
    public readonly PriorityEvent OnPostDestroy = new();
    public readonly PriorityEvent OnPreFixedUpdate = new();
    public readonly PriorityEvent OnPostFixedUpdate = new();

    private readonly Queue<Action> actions = new();
    private readonly PostUpdater proxy;

    private Updater()
    {
        var node = Scenes.FindNode(NodeName) ?? new Node(NodeName);
        node.GetOrAdd<PreUpdater>().updater = this;
        proxy = node.GetOrAdd<PostUpdater>();
        proxy.updater = this;
        node.KeepAcrossLoads();
    }

    /// <summary>The hub of this run of the loop; it goes with its node at shutdown.</summary>
    public static Updater Instance => instance != null && instance.proxy.Exists() ? instance : instance = new Updater();

    /// <summary>Runs the action at the end of this frame's updates. Call it on the main thread.</summary>
    public static void RunInMainThread(Action action) => Instance.actions.Enqueue(action);

    internal void PostUpdate()
    {
        OnPostUpdate.Invoke();
        while (actions.TryDequeue(out var action))
        {
            action();
        }
    }

    internal void PreDestroy()
    {
        OnPreDestroy.Invoke();
        OnPreUpdate.Clear();
        OnPreDestroy.Clear();
    }

    internal void PostDestroy()
    {
        OnPostDestroy.Invoke();
        OnPostUpdate.Clear();
        OnPostDestroy.Clear();
    }
}

/// <summary>Raises the hub's events ahead of every other component.</summary>
[ExecutionOrder(-10000)]
public sealed class PreUpdater : Component
{
    internal Updater? updater;

    protected override void Updated() => updater?.OnPreUpdate.Invoke();

    protected override void FixedStepped() => updater?.OnPreFixedUpdate.Invoke();

    protected override void Destroyed() => updater?.PreDestroy();
}

/// <summary>Raises the hub's events behind every other component.</summary>
[ExecutionOrder(10000)]
public sealed class PostUpdater : Component
{
    internal Updater? updater;

    protected override void Updated() => updater?.PostUpdate();

    protected override void FixedStepped() => updater?.OnPostFixedUpdate.Invoke();

    protected override void Destroyed() => updater?.PostDestroy();
}
