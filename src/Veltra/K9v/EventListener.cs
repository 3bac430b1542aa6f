namespace Veltra.K9v;

/// <summary>One subscription to an <see cref="EventEmitter"/>.</summary>
public sealed class EventListener(EventEmitter emitter, string type, Action<EventArgs> listener, bool once)
{
    public readonly EventEmitter emitter = emitter;
    public readonly string type = type;
    public readonly Action<EventArgs> listener = listener;
    public readonly bool once = once;

    public void Off() => emitter.Off(this);
}
