namespace Engine;

/// <summary>
/// A component that hears, after each fixed step, when its node's collider and another meet and one is a trigger.
/// </summary>
public interface ITriggerListener
{
    void TriggerEntered(Collider other);

    /// <summary>Also when the other was switched off; not when it was destroyed.</summary>
    void TriggerExited(Collider other)
    {
    }
}
