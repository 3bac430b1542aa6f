/*
 * Catches the ball over a combo column, reports the hit to JumpPlayerController and then retires
 * to the pool's node. The hit count is static, so all triggers share it, and Initialize resets it
 * for the newest one.
 */
namespace Jump;

/// <summary>The glowing mark on a combo column. It counts the ball just before the column is hit.</summary>
public sealed class ComboTrigger : Component, IContactListener2D
{
    private const float Reach = 0.7f;
    private const float LingerTime = 3;

    private static int collisionsCount;

    public required Node platformHighlight;

    private Platform? platform;
    private bool isActive;

    public static bool IsHittedComboPlatform()
    {
        // Leaves a count of one as it is, so asking twice gives the same answer until the ball
        // leaves the trigger.
        collisionsCount = collisionsCount == 1 ? 1 : 0;
        return collisionsCount == 1;
    }

    public void Initialize(Platform column)
    {
        Node.SetParent(column.Node);
        (platform, platformHighlight.Active, collisionsCount, isActive) = (column, true, 0, true);
    }

    public void Disable()
    {
        JumpPools.Take("ComboColumnHitParticle", Node.Position);
        isActive = platformHighlight.Active = false;
        // Leaves the column, so that the mark can outlast it while it lingers.
        Node.SetParent(ReferenceController.instance.pools.Node);
        StartRoutine(Linger());
    }

    public void FastDisable()
    {
        Node.SetParent(ReferenceController.instance.pools.Node);
        Node.Active = false;
    }

    void IContactListener2D.TriggerEntered(Contact2D contact)
    {
        var isOver = MathF.Abs(JumpPlayerController.Position.X - Node.Position.X) < Reach;
        if (contact.Other.Node.Tag == "Player" && isActive && collisionsCount == 0 && isOver)
        {
            JumpPlayerController.OnComboPlatformHitted();
            // False keeps the column from calling Disable back, which this method does itself
            // below.
            platform?.DisableComboLook(false);
            collisionsCount++;
            Disable();
        }
    }

    void IContactListener2D.TriggerLeft(Contact2D contact)
    {
        if (contact.Other.Node.Tag == "Player")
        {
            // The clamp keeps the count at zero when the ball leaves without having been counted.
            collisionsCount = Math.Clamp(collisionsCount - 1, 0, 1);
        }
    }

    private IEnumerable<Wait> Linger()
    {
        yield return Wait.Seconds(LingerTime);
        Node.Active = false;
    }
}
