namespace BattleField;

/// <summary>A move during which the character has no say: a hit-back or a float.</summary>
public struct ForceMoveInfo
{
    public ForceMoveType forceMoveType;
    public Vector3 moveVector3;
    public float duration;
    public float leftTime;
    public int moveCount;

    public void SetMove(Vector3 velocity, float duration) =>
        (moveVector3, this.duration, leftTime, moveCount) = (velocity, duration, duration, 0);

    public void Reset() => forceMoveType = ForceMoveType.None;
}
