/*
 * Keeps one multicast delegate for each event key, and the first listener added fixes the argument
 * types for that key. Adding or removing a handler of another delegate type throws, whereas
 * dispatching with other argument types silently reaches nobody. Once the last listener is gone
 * the key is dropped, and a later listener may bring different types.
 */
namespace Common;

/// <summary>The event bus. A dispatch runs at once and reaches only listeners of exactly its argument types.</summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    private readonly Dictionary<EventType, Delegate?> eventTable = [];

    public void AddListener(EventType eventType, Callback handler) => Add(eventType, handler);

    public void AddListener<T>(EventType eventType, Callback<T> handler) => Add(eventType, handler);

    public void AddListener<T, U>(EventType eventType, Callback<T, U> handler) => Add(eventType, handler);

    public void AddListener<T, U, V>(EventType eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public void RemoveListener(EventType eventType, Callback handler) => Remove(eventType, handler);

    public void RemoveListener<T>(EventType eventType, Callback<T> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U>(EventType eventType, Callback<T, U> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U, V>(EventType eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    public void DispatchEvent(EventType eventType) => Listeners<Callback>(eventType)?.Invoke();

    public void DispatchEvent<T>(EventType eventType, T arg) => Listeners<Callback<T>>(eventType)?.Invoke(arg);

    public void DispatchEvent<T, U>(EventType eventType, T arg1, U arg2) =>
        Listeners<Callback<T, U>>(eventType)?.Invoke(arg1, arg2);

    public void DispatchEvent<T, U, V>(EventType eventType, T arg1, U arg2, V arg3) =>
        Listeners<Callback<T, U, V>>(eventType)?.Invoke(arg1, arg2, arg3);

    /// <summary>Drops a key that has no listener left.</summary>
    public void OnListenerRemoved(EventType eventType)
    {
        if (eventTable.TryGetValue(eventType, out var listeners) && listeners is null)
        {
            eventTable.Remove(eventType);
        }
    }

    protected override void OnClear() => eventTable.Clear();

    /// <summary>
    /// The cast gives null both for a key without listeners and for a delegate of another type.
    /// Dispatching one int to a Callback&lt;int, int&gt; therefore does nothing.
    /// </summary>
    private T? Listeners<T>(EventType eventType)
        where T : Delegate => eventTable.GetValueOrDefault(eventType) as T;

    /// <summary>
    /// Listeners run in the order they were added, and one added twice runs twice.
    /// </summary>
    private void Add(EventType eventType, Delegate handler) =>
        eventTable[eventType] = Delegate.Combine(ListenersLike(eventType, handler), handler);

    private void Remove(EventType eventType, Delegate handler)
    {
        // Takes out only the last matching entry, and gives null when none remain. That null is
        // stored for a moment, then OnListenerRemoved deletes the key.
        eventTable[eventType] = Delegate.Remove(ListenersLike(eventType, handler), handler);
        OnListenerRemoved(eventType);
    }

    private Delegate? ListenersLike(EventType eventType, Delegate handler)
    {
        var listeners = eventTable.GetValueOrDefault(eventType);
        // Checked before the table is written, so a mismatch leaves the existing listeners
        // untouched.
        if (listeners is not null && listeners.GetType() != handler.GetType())
        {
            throw new ArgumentException(
                $"The listeners of {eventType} are of type {listeners.GetType()}, not {handler.GetType()}.", nameof(handler));
        }

        return listeners;
    }
}
