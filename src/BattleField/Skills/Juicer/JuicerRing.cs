/*
 * Gives the owner a buff on entering a distance around the juicer and takes it back on leaving;
 * Check decides which, and Switch acts only on a change.
 */
namespace BattleField;

/// <summary>A ring around a juicer, inside which its owner has a buff.</summary>
internal sealed class JuicerRing(BulletState juicer, int number)
{
    private readonly float nearDistance = juicer.Param($"nearDistance_{number}");
    private readonly int nearBuffId = juicer.WholeParam($"nearBuffId_{number}");
    private readonly int nearEffectId = juicer.WholeParam($"nearEffectId_{number}");
    private bool isNearBuffOn;

    public void Show()
    {
        if (nearBuffId > 0 && nearEffectId > 0 && Configs.EffectConfig.GetById(nearEffectId) is { } row)
        {
            // A scale of 0 or less counts as 1: a distance of 3 gives size 3, and with a scale of
            // 0.5 it gives 1.5.
            ResourceManager.Instance.LoadSceneNode(row.path, juicer.Node)?.LocalScale =
                new Vector3(nearDistance * (row.scale > 0 ? row.scale : 1));
        }
    }

    public void Check(CharState owner) =>
        Switch(owner, Vector3.Distance(owner.Node.Position, juicer.Node.Position) < nearDistance);

    public void Switch(CharState owner, bool on)
    {
        // Repeated checks inside the ring add no second buff.
        if (on && !isNearBuffOn)
        {
            owner.AddBuff(nearBuffId, owner);
        }
        else if (!on && isNearBuffOn)
        {
            owner.RemoveBuff(nearBuffId, owner);
        }

        isNearBuffOn = on;
    }
}
