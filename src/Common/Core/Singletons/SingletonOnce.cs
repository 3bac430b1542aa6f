namespace Common;

/// <summary>A manager that lives and dies with its scene, and is never made on demand.</summary>
public abstract class SingletonOnce<T> : SingletonComponent<T>
    where T : SingletonOnce<T>
{
    /// <summary>The instance. It is null outside its scene: code that may run there asks <c>CheckNotNull</c> first.</summary>
    public static T Instance => instance!;
}
