/*
 * Fixes how long power-ups last and how hard the energy field pushes; powerUpsCount follows the
 * enum, so a new kind raises it.
 */
namespace Jump;

public enum PowerUpType { EnergyField, Shield, Booster }

/// <summary>The strengths and durations of the power-ups.</summary>
public static class PowerUp
{
    public const float shieldDuration = 6;
    public const float boosterDuration = 4;
    public const float coinsMagnetDuration = 4;

    public static readonly int powerUpsCount = Enum.GetValues<PowerUpType>().Length;
    public static readonly Vector2 energyFieldForce = new(9, 8);
}
