namespace Common;

/// <summary>Destroys its node after a time.</summary>
public sealed class SelfRemover : Component
{
    /// <summary>The seconds that are left.</summary>
    [ShortForm]
    public float duration = 1;

    protected override void Updated()
    {
        duration -= Clock.Delta;
        if (duration <= 0)
        {
            Node.Destroy();
        }
    }
}
