namespace Server;

/// <summary>A request's working copies of saved server-only objects, which are stored under their class names.</summary>
internal sealed class StateBag(DreeDocument saved)
{
    private readonly Dictionary<string, object> opened = [];

    public T Open<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        if (!opened.TryGetValue(name, out var state))
        {
            opened[name] = state = DreeUtils.Q2O<T>(saved[name]) ?? new T();
        }

        return (T)state;
    }

    /// <summary>The document to store: the very one that was given when nothing has changed.</summary>
    public DreeDocument Close()
    {
        var changed = opened
            .Select(state => new DreeElement(state.Key, DreeUtils.O2Q(state.Value)))
            .Where(state => saved[state.name] is not { } old || !RoleDifference.Same(old, state.value))
            .ToList();
        return changed.Count == 0 ? saved : [.. saved, .. changed];
    }
}
