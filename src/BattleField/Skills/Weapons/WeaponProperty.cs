/*
 * Folds two bundles field by field through Combine, which takes the arithmetic as a function, so
 * that addition, relative change and plain scaling share one path. Whole-number fields are rounded
 * after each operation, so the order of chained operations can change the result.
 */
namespace BattleField;

/// <summary>A bundle of a fighter's numbers that can be added and scaled.</summary>
public record struct WeaponProperty(
    int moveSpeed, int hp, int ammo, int attack, int actionSpeed, float bodyRadius, float hitRadius, MoveType moveType)
{
    /// <summary>No relative change takes away quite everything.</summary>
    private const float LeastChange = -0.9999f;

    public static WeaponProperty zero => default;

    public static WeaponProperty operator +(WeaponProperty a, WeaponProperty b) => Combine(a, b, static (x, y) => x + y);

    /// <summary>The second holds relative changes: 1 doubles.</summary>
    public static WeaponProperty operator *(WeaponProperty a, WeaponProperty b) =>
        Combine(a, b, static (x, y) => x * (MathF.Max(y, LeastChange) + 1));

    /// <summary>
    /// Combine only ever yields fly or ground, so the original moveType is put back afterwards; the
    /// second operand is ignored.
    /// </summary>
    public static WeaponProperty operator *(WeaponProperty a, float f) =>
        Combine(a, a, (x, _) => x * f) with { moveType = a.moveType };

    public static WeaponProperty Zero(MoveType moveType) => zero with { moveType = moveType };

    private static WeaponProperty Combine(WeaponProperty a, WeaponProperty b, Func<float, float, float> each)
    {
        int Whole(int x, int y) => Maths.RoundToInt(each(x, y));

        // Flying wins: if either side flies, the result flies, whatever the arithmetic does to the
        // numbers.
        return new WeaponProperty(
            Whole(a.moveSpeed, b.moveSpeed), Whole(a.hp, b.hp), Whole(a.ammo, b.ammo), Whole(a.attack, b.attack),
            Whole(a.actionSpeed, b.actionSpeed), each(a.bodyRadius, b.bodyRadius), each(a.hitRadius, b.hitRadius),
            a.moveType == MoveType.fly || b.moveType == MoveType.fly ? MoveType.fly : MoveType.ground);
    }
}
