using Veltra.Collection;

namespace Veltra.Common;

/// <summary>Callbacks that run highest priority first. Changes made by a callback count from the next pass.</summary>
public sealed class PriorityEvent
{
    private CachedList<Item>? handles;
    private bool dirty = true;

    public void Add(Action action, int priority = 0)
    {
        (handles ??= []).Add(new Item(action, priority));
        dirty = true;
    }

    public void Remove(Action action) => RemoveFirst(item => item.action == action || item.Calls(action));

    public void Remove(Action action, int priority) =>
        RemoveFirst(item => item.action == action || (item.Calls(action) && item.priority == priority));

    public void Clear() => handles?.Clear();

    public void Invoke()
    {
        if (handles is not { Count: > 0 })
        {
            return;
        }

        if (dirty)
        {
            handles.Sort(static (a, b) => b.priority.CompareTo(a.priority));
            dirty = false;
        }

        foreach (var item in handles.ToArray())
        {
            item.action();
        }
    }

    private void RemoveFirst(Predicate<Item> matches)
    {
        if (handles != null && Array.FindIndex(handles.ToArray(), matches) is >= 0 and var index)
        {
            handles.RemoveAt(index);
        }
    }

    private sealed record Item(Action action, int priority)
    {
        public bool Calls(Action other) => action.Target == other.Target && action.Method == other.Method;
    }
}
