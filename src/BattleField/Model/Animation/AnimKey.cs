/*
 * Names the logical animations; the strings are the keys of the profiles in UnitAnimInfo and,
 * where an entry names no clip, the clip's name too.
 */
namespace BattleField;

/// <summary>The logical animations that characters ask for.</summary>
public static class AnimKey
{
    public const string Idle = "Idle";
    public const string Appear = "Appear";
    public const string Move = "Move";
    public const string Fly = "Fly";
    public const string Hurt = "Hurt";
    public const string HitBack = "HitBack";
    public const string Float = "Float";
    public const string Fall = "Fall";
    public const string Jump = "Jump";
    /// <summary>
    /// No entry overrides this clip, so the value must match the clip's name in the model.
    /// </summary>
    public const string Split = "FenLie";
    public const string Charge = "ChongFeng";
    public const string Dead = "Dead";
    public const string Revive = "Revive";
    public const string Win = "Win";
    public const string Raise = "Raise";
    public const string Land = "Land";
}
