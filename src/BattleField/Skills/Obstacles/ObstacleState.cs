namespace BattleField;

public enum EShape
{
    circle,
    rectangle,
    triangle,
}

/// <summary>A shape on the ground that stops the other side's bullets and that walkers go round.</summary>
public abstract class ObstacleState : Component
{
    public bool canHitCharacter;
    public bool canHitBullet;
    public int side;

    public abstract bool IsHit(Vector3 hitPoint, float radius);

    /// <summary>The level unit direction that leads past it, for a walker at a position who faces that way.</summary>
    public abstract Vector3 GetNextDirection(Vector3 curDirection, Vector3 rotation);

    public abstract EShape GetShapeType();
}
