namespace Engine;

/// <summary>Lists for walks that may be entered again from inside a hook, so that a walk allocates nothing.</summary>
internal static class ScratchList<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public static List<T> Rent() => spare is not null && spare.TryPop(out List<T>? list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new()).Push(list);
    }
}
