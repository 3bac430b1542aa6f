/*
 * Fire looks up the gun's row, plays the shot, turns the gun and sends a flying net from shotPoint
 * to the pointer. On its arrival OpenNet puts the open net in its place, scaled for that gun. A
 * level without a row does nothing.
 */
namespace Zelmir;

/// <summary>Turns to the pointer and throws a net there. Unturned, it points along x.</summary>
public sealed class UIFishingGun : Component
{
    private const float TurnSeconds = 0.2f;

    public required ParticleEmitter particleShot;
    public required Node shotPoint;
    public required Animator skeletonGraphic;
    public required UIRect netContent;

    public void Fire(int curLevel)
    {
        if (Configs.FishGun.GetById(curLevel) is not { } row)
        {
            return;
        }

        particleShot.Play();
        skeletonGraphic.Restart("Attack");
        // The aim is fixed here: the flying net and the open net both use it, even if the pointer
        // moves on.
        var aim = netContent.ScreenToLocal(Input.Pointer).WithZ(0);
        // The aim is in netContent's space and the gun's position in its parent's, so the two
        // spaces must coincide. A target straight along x gives angle zero.
        Node.TweenLocalEuler(new Vector3(0, 0, Vector2.UnitX.SignedAngleTo((aim - Node.LocalPosition).XY)), TurnSeconds);
        if (ResourceManager.Instance.LoadSceneNode(row.pathFly, netContent.Node) is { } flying)
        {
            flying.Position = shotPoint.Position;
            flying.TweenLocalPosition(aim, row.netFlyTime).Then(() =>
            {
                OpenNet(row, aim);
                flying.Destroy();
            });
        }
    }

    public void OnAnimationComplete() => skeletonGraphic.Play("Idle");

    private void OpenNet(FishGun row, Vector3 at)
    {
        if (ResourceManager.Instance.LoadSceneNode(row.pathNet, netContent.Node) is { } net)
        {
            net.LocalPosition = at;
            net.Require<UIOneNet>().Resize(row.netScale);
        }
    }
}
