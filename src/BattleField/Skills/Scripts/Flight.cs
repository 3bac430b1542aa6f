namespace BattleField;

/// <summary>A throw from one point to another at a steady ground speed, as it stands at one moment.</summary>
internal readonly record struct Flight(Vector3 From, Vector3 To, float Duration, float Time)
{
    private const float HalfGravity = 4.905f;

    public bool HasLanded => Time >= Duration;

    public float Progress => HasLanded ? 1 : Maths.Clamp01(Time / Duration);

    public Vector3 Straight => Vector3.Lerp(From, To, Progress);

    /// <summary>An arch whose height follows from the distance.</summary>
    public Vector3 Arched => Straight + (Vector3.UnitY * Arch(Vector3.Distance(From, To), Progress));

    /// <summary>That arch from the ground to the ground.</summary>
    public Vector3 ArchedFromGround => Straight.WithY(Arch(Vector3.Distance(From, To), Progress));

    public Vector3 Falling => Straight + (Vector3.UnitY * Rise);

    /// <summary>How far above the straight line a free fall is; below it once the time is up.</summary>
    public float Rise => HalfGravity * Time * (Duration - Time);

    public static Flight Of(BulletState bullet, Vector3 aim, float t) =>
        new(bullet.firePosition, aim, bullet.speed > 0 ? Vector3.Distance(bullet.firePosition, aim) / bullet.speed : 0, t);

    public static float Arch(float distance, float progress) => 4 * Math.Clamp(distance / 2, 2, 4) * progress * (1 - progress);
}
