namespace Common;

/// <summary>Hides its node when another one comes close or is gone.</summary>
public sealed class DistanceWatcher : Component
{
    private const float NearDistanceSquared = 2;

    public Node? reference;

    protected override void Updated()
    {
        if (!reference.Exists() || Vector3.DistanceSquared(reference.Position, Node.Position) < NearDistanceSquared)
        {
            Node.Active = false;
        }
    }
}
