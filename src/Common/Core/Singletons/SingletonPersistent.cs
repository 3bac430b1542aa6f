namespace Common;

/// <summary>A manager that is found or made on first use and then survives scene loads.</summary>
public abstract class SingletonPersistent<T> : SingletonComponent<T>
    where T : SingletonPersistent<T>
{
    public static T Instance => instance ??= Scenes.Find<T>() ?? new Node(typeof(T).Name).Add<T>();

    protected override void Created()
    {
        base.Created();
        if (!hasDestroyed)
        {
            Node.KeepAcrossLoads();
        }
    }
}
