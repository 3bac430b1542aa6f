namespace Zelmir;

/// <summary>A thrown fruit, which falls into two halves when the blade enters it.</summary>
public sealed class Fruit : Component, ITriggerListener
{
    public required Node whole;
    public required Node sliced;
    public required FreeBody fruitRigidbody;
    public required Collider fruitCollider;
    public required ParticleEmitter juiceEffect;
    public int points = 1;

    public void TriggerEntered(Collider other)
    {
        if (other.Node.Tag == Blade.Tag && other.Get<Blade>() is { } blade)
        {
            Slice(blade.direction, blade.Node.Position, blade.sliceForce);
        }
    }

    public void Slice(Vector3 direction, Vector3 position, float force)
    {
        CutFruitManager.Instance?.IncreaseScore(points);
        (fruitCollider.IsEnabled, whole.Active, sliced.Active) = (false, false, true);
        juiceEffect.Play();
        sliced.Euler = new Vector3(0, 0, Vector2.UnitX.SignedAngleTo(direction.XY));

        // From here on the halves fly by themselves, and must not be carried along as well.
        fruitRigidbody.IsEnabled = false;
        foreach (var half in sliced.GetAllInChildren<FreeBody>())
        {
            half.Velocity = fruitRigidbody.Velocity;
            half.AddImpulse(direction * force, position);
        }
    }
}
