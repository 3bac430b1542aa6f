namespace Common;

/// <summary>A plain manager that is made on first use. Releasing it is the way to reset it.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance => instance ?? Create();

    public static bool CheckNotNull() => instance is not null;

    public void Release()
    {
        if (instance is not null)
        {
            instance = null;
            OnClear();
        }
    }

    protected virtual void OnClear()
    {
    }

    private static T Create()
    {
        instance = new T();
        SingletonReleaser.Add(static () => instance?.Release());
        return instance;
    }
}
