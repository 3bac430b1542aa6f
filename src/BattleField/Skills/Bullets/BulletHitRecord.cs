namespace BattleField;

/// <summary>A character that a bullet has hit, and the seconds until it may hit it again.</summary>
public record struct BulletHitRecord(CharState target, float timeToCanHit);
