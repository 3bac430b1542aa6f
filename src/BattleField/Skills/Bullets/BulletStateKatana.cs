/*
 * Swings a blade through an arc around its caster, ignoring the usual movement. ChangeDirection
 * sets up each sweep, including the first, and UpdateLogic advances the angle and places the blade
 * anew around the caster's current position. When a sweep passes its end, EndSweep starts the next
 * or ends the bullet.
 */
namespace BattleField;

/// <summary>Sweeps to and fro in front of its caster; each sweep can hit everyone anew.</summary>
public sealed class BulletStateKatana : BulletState
{
    private int maxSweepCount;
    private float sweepAngle;
    private float sweepTime;
    private Vector3 direction;
    private float currentSign = 1;
    private float currentAngle;
    private float destinationAngle;
    private int directionChangeCount;

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        direction = (targetPosition - firePosition).WithY(0).Normalized;
        (maxSweepCount, sweepAngle, sweepTime) =
            (this.WholeParam("sweepCount", 1), this.Param("sweepAngle", 180), this.Param("sweepTime", 0.5f));
        ChangeDirection();
        PlaceAt(caster?.Node.Position ?? firePosition);
        // The base call laid the shadow out before PlaceAt moved the node, so it is refreshed
        // here.
        RefreshBulletShadow();
    }

    /// <summary>It moves itself.</summary>
    public override void SetMoveForce(Vector3 mf, float deltaTime) { }

    public override void UpdateLogic(float deltaTime)
    {
        if (!caster.Exists() || caster.dead)
        {
            duration = 0;
            return;
        }

        if (followingTarget.Exists())
        {
            direction = (followingTarget.Node.Position - caster.Node.Position).WithY(0).Normalized;
        }

        // Covers the whole angle in sweepTime: 180 degrees in 0.5 seconds is 360 a second.
        currentAngle += currentSign * sweepAngle * deltaTime / sweepTime;
        if ((destinationAngle < 0 && currentAngle < destinationAngle)
            || (destinationAngle > 0 && currentAngle > destinationAngle))
        {
            EndSweep();
        }

        PlaceAt(caster.Node.Position);
    }

    /// <summary>
    /// Starts a sweep at the far side from its end. The sign begins at 1 and is flipped first, so
    /// with 180 degrees the first sweep runs from 90 to -90, the second back.
    /// </summary>
    public void ChangeDirection()
    {
        currentSign = currentSign < 0 ? 1 : -1;
        destinationAngle = currentSign * sweepAngle / 2;
        currentAngle = -destinationAngle;
        viewObjTrans?.LocalEuler = new Vector3(0, 0, currentSign > 0 ? 180 : 0);
        directionChangeCount++;
    }

    private void EndSweep()
    {
        // The count includes the sweep just done, so sweepCount 1 ends after the first.
        if (directionChangeCount < maxSweepCount)
        {
            ChangeDirection();
            // Hit records block repeat hits, so they are cleared for the new sweep.
            hitRecords.Clear();
        }
        else
        {
            duration = 0;
        }
    }

    private void PlaceAt(Vector3 centre)
    {
        Node.Euler = new Vector3(0, direction.Yaw + currentAngle, 0);
        Node.Position = centre + (Node.Forward * model.distanceMin);
    }
}
