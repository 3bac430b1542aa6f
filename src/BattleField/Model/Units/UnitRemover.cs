namespace BattleField;

/// <summary>Destroys its node after a time of fixed steps.</summary>
public sealed class UnitRemover : Component
{
    [ShortForm] public float duration = 1;

    protected override void FixedStepped()
    {
        if ((duration -= Clock.FixedStep) <= 0)
        {
            Node.Destroy();
        }
    }
}
