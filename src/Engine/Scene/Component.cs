namespace Engine;

/// <summary>A piece of behaviour on a node. Only the hooks that a class overrides are ever called.</summary>
public abstract class Component : SceneObject
{
    private readonly ComponentKind kind;
    private List<Routine>? routines;
    private bool isEnabled = true;
    private bool created;
    private bool started;
    private bool dying;

    protected Component() => kind = ComponentKind.Of(GetType());

    /// <summary>Set right after construction: field initialisers cannot use it.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    [Authored]
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (created)
            {
                Refresh();
            }
        }
    }

    /// <summary>True between the enable and the disable hook.</summary>
    public bool IsRunning { get; private set; }

    internal int Order => kind.Order;

    /// <summary>Changes at every disable, which voids the entries that the tick lists hold.</summary>
    internal int Spell { get; private set; }

    public T? Get<T>() where T : class => Node.Get<T>();

    public T Require<T>() where T : class => Node.Require<T>();

    /// <summary>Runs the routine up to its first wait. It ends when the node goes inactive or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (dying || !Node.ActiveInTree)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static known => !known.IsRunning);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    public sealed override void DestroyNow()
    {
        if (!dying)
        {
            RunDestroyHook();
            Node.Detach(this);
            MarkDestroyed();
        }
    }

    public override string ToString() => $"{GetType().Name} on \"{Node.Path}\"";

    /// <summary>Once, when the node is first active; also for a component that is switched off.</summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Once, before the first frame or fixed step in which the component runs.</summary>
    protected virtual void Started() { }

    protected virtual void FixedStepped() { }

    protected virtual void Updated() { }

    /// <summary>After every update and after the animators and tweens.</summary>
    protected virtual void LateUpdated() { }

    protected virtual void Disabled() { }

    /// <summary>Once, if the creation hook ran; also at shutdown.</summary>
    protected virtual void Destroyed() { }

    /// <summary>The node, or one above it, got another parent.</summary>
    protected virtual void ParentChanged() { }

    /// <summary>A direct child came, went, changed its place or was switched on or off.</summary>
    protected virtual void ChildrenChanged() { }

    internal static void Refresh(List<Component> changed)
    {
        SortByOrder(changed);
        foreach (Component component in changed)
        {
            component.Create();
        }

        foreach (Component component in changed)
        {
            component.Refresh();
        }
    }

    /// <summary>Calls whichever of the creation, enable and disable hooks the present state asks for.</summary>
    internal void Refresh()
    {
        Create();
        bool shouldRun = isEnabled && !dying && Node.ActiveInTree;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
            {
                GameLoop.Current?.Ticker.Enter(this, kind.Hooks, started);
            }
            else
            {
                Spell++;
            }

            Call(shouldRun ? Hooks.Enabled : Hooks.Disabled);
        }

        if (dying || !Node.ActiveInTree)
        {
            StopRoutines();
        }
    }

    internal void RunDestroyHook()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        Refresh();
        Tell(Hooks.Destroyed);
    }

    /// <summary>For the engine's own components: unlike the hooks, these two also run in templates and inactive nodes.</summary>
    internal virtual void Attached() { }

    internal virtual void Detached() { }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Tell(Hooks hook)
    {
        if (created)
        {
            Call(hook);
        }
    }

    internal void Call(Hooks hook)
    {
        if ((kind.Hooks & hook) == 0)
        {
            return;
        }

        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }

    // Insertion sort: stable, and nearly every component has order 0.
    private static void SortByOrder(List<Component> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            for (int k = i; k > 0 && list[k - 1].Order > list[k].Order; k--)
            {
                (list[k - 1], list[k]) = (list[k], list[k - 1]);
            }
        }
    }

    private void Create()
    {
        if (!created && !dying && Node.ActiveInTree)
        {
            created = true;
            Call(Hooks.Created);
        }
    }

    private void Dispatch(Hooks hook)
    {
        switch (hook)
        {
            case Hooks.Updated: Updated(); break;
            case Hooks.LateUpdated: LateUpdated(); break;
            case Hooks.FixedStepped: FixedStepped(); break;
            case Hooks.Created: Created(); break;
            case Hooks.Enabled: Enabled(); break;
            case Hooks.Disabled: Disabled(); break;
            case Hooks.Destroyed: Destroyed(); break;
            case Hooks.ParentChanged: ParentChanged(); break;
            case Hooks.ChildrenChanged: ChildrenChanged(); break;
            case Hooks.Started:
                started = true;
                Started();
                break;
        }
    }
}
