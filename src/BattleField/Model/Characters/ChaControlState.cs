namespace BattleField;

/// <summary>What one layer of control lets a character do.</summary>
public record struct ChaControlState
{
    public bool canMove;
    public bool canExtraMove;
    public bool canRotate;
    public bool canUseSkill;

    public ChaControlState(bool canMove, bool canRotate, bool canUseSkill, bool canExtraMove) =>
        (this.canMove, this.canRotate, this.canUseSkill, this.canExtraMove) = (canMove, canRotate, canUseSkill, canExtraMove);

    public static ChaControlState origin => new(true, true, true, true);

    /// <summary>Cannot act, but can still be pushed.</summary>
    public static ChaControlState stun => new(false, false, false, true);

    /// <summary>Allows what both allow.</summary>
    public static ChaControlState operator +(ChaControlState a, ChaControlState b) =>
        new(a.canMove & b.canMove, a.canRotate & b.canRotate, a.canUseSkill & b.canUseSkill, a.canExtraMove & b.canExtraMove);

    public void Origin() => this = origin;
}
