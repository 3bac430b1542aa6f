using Veltra.Common;

namespace Veltra.K9v;

/// <summary>Listeners by event name. A listener added during an emission is reached by it.</summary>
public class EventEmitter
{
    // Off only empties a slot, so that a running emission keeps its place; the next emission sweeps it away.
    private Dictionary<string, List<EventListener?>>? listeners;

    public bool IsEmpty => listeners == null || listeners.Values.All(list => list.Count == 0);

    public EventListener On(string type, Action<EventArgs> handler, bool once = false)
    {
        var listener = new EventListener(this, type, handler, once);
        DictionaryEx.GetOrAdd(listeners ??= [], type, _ => []).Add(listener);
        return listener;
    }

    public EventListener Once(string type, Action<EventArgs> handler) => On(type, handler, once: true);

    public void Off(EventListener l)
    {
        if (listeners?.GetValueOrDefault(l.type) is { } list && list.IndexOf(l) is >= 0 and var index)
        {
            list[index] = null;
        }
    }

    public void Emit(string type, object? data)
    {
        if (listeners?.GetValueOrDefault(type) is not { } list)
        {
            return;
        }

        EventArgs? args = null;
        for (var i = 0; i < list.Count && args is not { cancel: true }; i++)
        {
            var slot = list[i];
            if (slot == null || slot.once)
            {
                list.RemoveAt(i--);
            }

            slot?.listener(args ??= new EventArgs(type, data));
        }
    }

    /// <summary>Drops the listeners of one name, or of all names when given none.</summary>
    public void Clear(string? type = null)
    {
        if (type == null)
        {
            listeners = null;
        }
        else
        {
            listeners?.Remove(type);
        }
    }
}
