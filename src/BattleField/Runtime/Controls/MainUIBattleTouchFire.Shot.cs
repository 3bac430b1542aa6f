/*
 * Turns a marker's screen point and angle into a bullet launcher, and fires nothing if the camera,
 * player, bullet row or a ray hit is lacking.
 */
namespace BattleField;

// A marker's shot leaves from in front of the camera, for the ground under the marker.
public sealed partial class MainUIBattleTouchFire
{
    private const float DistanceFromCamera = 15;

    private static void Fire(WeaponObj weapon, Vector2 point, float angle)
    {
        if (Camera.Main is not { } camera || ActiveBattle.Player is not { } player || weapon.model.bulletConfig is not { } row
            || Physics.Raycast(camera.ScreenRay(point), BattleGlobal.LayerMaskGroundCharacters) is not { } hit)
        {
            return;
        }

        BattleGlobal.FingerTouchFireGroundPos = hit.Point.WithY(0);
        var eye = camera.ScreenToWorld(point.WithZ(0));
        // Lies 15 units from the eye on the line to the ground point, whose height is taken as 0.
        var start = eye + ((hit.Point.WithY(0) - eye).Normalized * DistanceFromCamera);
        // The weapon's own extra speed loses its fraction, so 2.7 adds 2.
        var speed = weapon.model.speed + (int)weapon.extraParams.GetValueOrDefault("speed");
        var launcher = weapon.CreateLauncher(row, weapon.model.distanceMax, speed);
        // A marker turned by 30 fires at -120.
        launcher.param["touchFireDegree"] = launcher.fireDegree = -90 - angle;
        (launcher.useInitDegree, launcher.needRotateFirePosition) = (true, false);
        launcher.firePosition = BendingManager.Instance.ConvertBendingRoundPositionToWorldPosition(start);
        SceneVariants.CreateBullet(launcher);
    }
}
