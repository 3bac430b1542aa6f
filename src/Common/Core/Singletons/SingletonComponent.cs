namespace Common;

/// <summary>What the two kinds of component singleton share: the first one created wins, a later one destroys its node.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    /// <summary>Set once this component has asked for its node to be destroyed, as a duplicate does at once.</summary>
    protected bool hasDestroyed { get; private set; }

    /// <summary>The registered instance, unless it has been destroyed.</summary>
    private protected static T? instance
    {
        get => field.OrNull();
        set;
    }

    public static bool CheckNotNull() => instance is not null;

    public virtual void Release()
    {
        if (!hasDestroyed)
        {
            hasDestroyed = true;
            Node.Destroy();
        }
    }

    protected override void Created()
    {
        hasDestroyed = false;
        instance ??= (T)this;
        if (instance != this)
        {
            hasDestroyed = true;
            Node.Destroy();
        }
    }

    protected override void Destroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        OnClear();
    }

    /// <summary>Runs when the component is destroyed, also in a duplicate that never became the instance.</summary>
    protected virtual void OnClear()
    {
    }
}
