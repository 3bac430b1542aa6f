/*
 * Holds nine resource counts that serve both as a character's stock and as a change to it, so
 * costs, gains and stock combine through the same operators. Each operator returns a new value and
 * applies no limits: a sum may be negative or above a maximum, and clamping is left to
 * CharState.ModResource when the change is applied.
 */
namespace BattleField;

/// <summary>What a character spends and gathers, or a change of it.</summary>
public record struct ChaResource(
    int hp = 0, int vigour = 0, int combo = 0, int shield = 0, int shieldRecoverPoint = 0,
    int icePoint = 0, int firePoint = 0, int poisonPoint = 0, int lightningPoint = 0)
{
    public static ChaResource Null => default;

    public static ChaResource operator +(ChaResource a, ChaResource b) => new(
        a.hp + b.hp, a.vigour + b.vigour, a.combo + b.combo, a.shield + b.shield, a.shieldRecoverPoint + b.shieldRecoverPoint,
        a.icePoint + b.icePoint, a.firePoint + b.firePoint, a.poisonPoint + b.poisonPoint, a.lightningPoint + b.lightningPoint);

    public static ChaResource operator -(ChaResource a, ChaResource b) => a + (b * -1);

    /// <summary>Each value is rounded down.</summary>
    public static ChaResource operator *(ChaResource a, float f)
    {
        return new(
            Scaled(a.hp), Scaled(a.vigour), Scaled(a.combo), Scaled(a.shield), Scaled(a.shieldRecoverPoint),
            Scaled(a.icePoint), Scaled(a.firePoint), Scaled(a.poisonPoint), Scaled(a.lightningPoint));

        // Rounding goes towards minus infinity, so a gain and a cost scale differently: 5 * 0.5
        // gives 2, but -5 * 0.5 gives -3.
        int Scaled(int value) => Maths.FloorToInt(value * f);
    }

    public static ChaResource operator *(float f, ChaResource a) => a * f;

    /// <summary>A change of one element's points.</summary>
    public static ChaResource OfElement(BuffStatusType element, int points) => element switch
    {
        BuffStatusType.ice => new(icePoint: points),
        BuffStatusType.fire => new(firePoint: points),
        BuffStatusType.poison => new(poisonPoint: points),
        _ => new(lightningPoint: points),
    };

    public readonly int PointsOf(BuffStatusType element) => element switch
    {
        BuffStatusType.ice => icePoint,
        BuffStatusType.fire => firePoint,
        BuffStatusType.poison => poisonPoint,
        _ => lightningPoint,
    };

    /// <summary>
    /// Shield and elemental points are not compared, and holding exactly the required amount is
    /// enough.
    /// </summary>
    public readonly bool Enough(ChaResource requirement) =>
        hp >= requirement.hp && vigour >= requirement.vigour && combo >= requirement.combo;
}
