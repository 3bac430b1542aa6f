using System.Collections;

namespace Veltra.Collection;

/// <summary>A list that is walked through a snapshot, so that it may change during the walk.</summary>
public sealed class CachedList<T> : IEnumerable<T>
{
    private readonly List<T> list = [];
    private T[]? cache;

    public int Count => list.Count;

    public T this[int index]
    {
        get => list[index];
        set
        {
            list[index] = value;
            cache = null;
        }
    }

    public void Add(T item)
    {
        list.Add(item);
        cache = null;
    }

    public bool Remove(T item)
    {
        var index = list.IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        list.RemoveAt(index);
        cache = null;
    }

    public void Clear()
    {
        list.Clear();
        cache = null;
    }

    public void Sort(Comparison<T> comparison)
    {
        list.Sort(comparison);
        cache = null;
    }

    /// <summary>The snapshot, which every caller shares until the next change and none may write to.</summary>
    public T[] ToArray() => cache ??= list.ToArray();

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)ToArray()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
