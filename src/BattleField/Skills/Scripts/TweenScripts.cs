/*
 * Turns a world yaw, taken from the target or from a sine wave, into a local direction through
 * Towards, which subtracts the bullet's heading: world yaw 90 at heading 60 gives 30.
 */
namespace BattleField;

/// <summary>Steer a bullet that has no move script: each gives a direction in the bullet's own frame.</summary>
public static class TweenScripts
{
    private const float CirclingSpeedRatio = 5;

    public static Vector3 FollowingTarget(float timeElapsed, BulletState bullet, CharState? target) =>
        target.Exists() && !target.dead ? Towards(bullet, YawTo(target, bullet)) : Vector3.UnitZ;

    /// <summary>
    /// Swings around the firing direction, by default up to 45 degrees either way; the sine takes
    /// radians, so frequency 4 repeats about every 1.57 units of time.
    /// </summary>
    public static Vector3 SnakeForward(float timeElapsed, BulletState bullet, CharState? target) =>
        Towards(
            bullet, bullet.fireDegree + (bullet.Param("snakeAngle", 45) * MathF.Sin(bullet.Param("snakeFreq", 4) * timeElapsed)));

    /// <summary>
    /// Adding 90 degrees to the bearing moves the bullet sideways around the target. A dead target
    /// that still exists is circled, whereas FollowingTarget gives it up.
    /// </summary>
    public static Vector3 CircleTarget(float timeElapsed, BulletState bullet, CharState? target) =>
        target.Exists() ? Towards(bullet, YawTo(target, bullet) + 90) * CirclingSpeedRatio : Vector3.UnitZ;

    private static float YawTo(CharState target, BulletState bullet) => (target.Node.Position - bullet.Position).Yaw;

    private static Vector3 Towards(BulletState bullet, float worldYaw) => Vector3.FromYaw(worldYaw - bullet.Heading);
}
