namespace Zelmir;

/// <summary>An open net: a trigger for the first fish that touches it, gone after a second.</summary>
public sealed class UIOneNet : Component
{
    public const string Tag = "FishingNet";

    public required CircleShape2D colliderNet;

    /// <summary>What shows the net.</summary>
    public required Node particle;

    private float time = 1;
    private Vector3 particleScale;
    private float colliderRadius;

    public int id { get; private set; }

    public int level { get; private set; }

    public void Init(int id, int level) => (this.id, this.level) = (id, level);

    /// <summary>Makes it that many times as large as its template.</summary>
    public void Resize(float netScale) =>
        (particle.LocalScale, colliderNet.Radius) = (particleScale * netScale, colliderRadius * netScale);

    protected override void Created() => (particleScale, colliderRadius) = (particle.LocalScale, colliderNet.Radius);

    protected override void Updated()
    {
        time -= Clock.Delta;
        if (time <= 0)
        {
            Node.Destroy();
        }
    }
}
