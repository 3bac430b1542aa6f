namespace Zelmir;

/// <summary>Ends the round when the blade enters it.</summary>
public sealed class Bomb : Component, ITriggerListener
{
    public void TriggerEntered(Collider other)
    {
        if (other.Node.Tag == Blade.Tag)
        {
            Require<Collider>().IsEnabled = false;
            CutFruitManager.Instance?.Explode();
        }
    }
}
