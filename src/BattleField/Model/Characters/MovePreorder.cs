namespace BattleField;

/// <summary>A push or pull: a displacement spread over a time.</summary>
public sealed class MovePreorder(Vector3 moveVector, float duration)
{
    public Vector3 moveVector { get; } = moveVector;

    public float duration { get; } = duration;

    public float leftTime { get; private set; } = duration;

    /// <summary>Uses up one step and gives that step's share.</summary>
    public Vector3 VeloInTime(float deltaTime)
    {
        leftTime = MathF.Max(leftTime - deltaTime, 0);
        return duration > 0 ? moveVector * deltaTime / duration : moveVector;
    }
}
