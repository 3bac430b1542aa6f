namespace BattleField;

/// <summary>A character's body and attributes.</summary>
public struct ChaProperty(AttributePackage pkg, float oriRaidus, float scale, MoveType moveType, int actionSpeed)
{
    /// <summary>The action speed at which clips and timelines run at their own pace.</summary>
    public const int NormalActionSpeed = 100;

    public int actionSpeed = actionSpeed;
    public float hitRadius = oriRaidus * scale;
    public float scale = scale;
    public MoveType moveType = moveType;

    /// <summary>Owned by the character. Absent before its set-up and after its disposal.</summary>
    public AttributePackage pkg = pkg;

    public float originRadius = oriRaidus;
    public float initScale = scale;

    public static ChaProperty Zero() => new(null!, 0.25f, 1, MoveType.ground, NormalActionSpeed);

    public void SetScale(float newScale) => (hitRadius, scale) = (originRadius * newScale, newScale);
}
