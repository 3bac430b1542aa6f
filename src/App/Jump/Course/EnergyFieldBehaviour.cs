namespace Jump;

/// <summary>The hoop that flings the ball forward.</summary>
public sealed class EnergyFieldBehaviour : Component
{
    public required Node onBecameActiveParticle;

    public void OnPickedUp() => onBecameActiveParticle.Active = true;

    protected override void Enabled() => onBecameActiveParticle.Active = false;
}
