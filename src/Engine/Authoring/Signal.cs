namespace Engine;

/// <summary>A call that a blueprint binds by method name.</summary>
[Authored]
public sealed class BoundCall
{
    public Component? Target;
    public string Method = "";

    /// <summary>Converted to the parameter's type. Without it the method gets the signal's own value, if it takes one.</summary>
    public string? Argument;
}

/// <summary>What the two kinds of signal share. A listener's failure is logged and the others still run.</summary>
[Authored]
public abstract class SignalBase
{
    /// <summary>The blueprint's calls. They run first, and <see cref="Clear"/> leaves them.</summary>
    public List<BoundCall> Calls = [];

    /// <summary>Removes every listener that code has added.</summary>
    public abstract void Clear();

    private protected void RunCalls<T>(T value)
    {
        foreach (BoundCall call in Calls)
        {
            if (call.Target.Exists() && !MethodCaller.TryCall(call.Target, call.Method, call.Argument ?? (object?)value))
            {
                Log.Error($"{call.Target} has no method {call.Method}.");
            }
        }
    }
}

/// <summary>An event that code listens to and blueprints bind methods to.</summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Makes this the only listener that code has added.</summary>
    public void Set(Action? listener) => listeners = listener;

    public override void Clear() => listeners = null;

    public void Raise()
    {
        RunCalls<object?>(null);
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener);
        }
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Makes this the only listener that code has added.</summary>
    public void Set(Action<T>? listener) => listeners = listener;

    public override void Clear() => listeners = null;

    public void Raise(T value)
    {
        RunCalls(value);
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener, value);
        }
    }
}
