namespace Engine;

/// <summary>The points of a frame at which services run, in order.</summary>
public enum LoopPhase
{
    /// <summary>After the frame's input has been read, before any fixed step or update.</summary>
    Input,

    /// <summary>In each fixed step, after the components' fixed-step hooks.</summary>
    Physics,

    /// <summary>After the updates and the routines, before the late updates.</summary>
    Animation,

    /// <summary>After the late updates.</summary>
    Effects,

    /// <summary>After the frame's destructions: nothing moves between this and the drawing.</summary>
    Layout,

    EndOfFrame,
}

/// <summary>State that belongs to one run of the loop. See <see cref="GameLoop.Service{T}"/>.</summary>
public abstract class LoopService
{
    protected internal virtual void Run(LoopPhase phase) { }

    /// <summary>At shutdown, after every node has been destroyed.</summary>
    protected internal virtual void Stop() { }
}
