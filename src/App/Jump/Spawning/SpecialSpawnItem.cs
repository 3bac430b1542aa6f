namespace Jump;

/// <summary>What a column brings along.</summary>
public abstract class SpecialSpawnItem;

/// <summary>A pooled object that stands on or above its column.</summary>
public class ObjectSpawnSettings(ObjectSpawnSettings.ObjectType objectType, Vector3 additionalPosition =
    default) : SpecialSpawnItem
{
    public enum ObjectType
    {
        PowerUp, WarningSign, PortalIn, PortalOut, PowerUpDisabler, CanyonPassedTrigger,
        RelaxLocationEnteranceParticle, RelaxLocationBottomCollider, LevelBorder,
    }

    public ObjectType objectType { get; } = objectType;
    public Vector3 additionalPosition { get; } = additionalPosition;
}

/// <summary>A power-up: an energy field hangs in the air, and the others lie on the column.</summary>
public sealed class PowerUpSpawnSettings(PowerUpType powerUpType)
    : ObjectSpawnSettings(ObjectType.PowerUp, new Vector3(0, powerUpType == PowerUpType.EnergyField ? 2 : 0.1f, 0))
{
    public PowerUpType powerUpType { get; } = powerUpType;
}

/// <summary>Where a level begins.</summary>
public sealed class LevelBorderSpawnSettings(ColorsPreset? preferedPreset) : ObjectSpawnSettings(ObjectType.LevelBorder)
{
    public ColorsPreset? preferedPreset { get; } = preferedPreset;
}

/// <summary>A mob, and how many columns it walks over.</summary>
public sealed class MobSpawnSettings(int groundPlatformsAmount) : SpecialSpawnItem
{
    public int groundPlatformsAmount { get; } = groundPlatformsAmount;
}

/// <summary>Shared by the columns of one moving group.</summary>
public sealed class MovingPlatformSpawnSettings(int platformsAmount, int movingSpaceLength) : SpecialSpawnItem
{
    public int platformsAmount { get; } = platformsAmount;
    public int movingSpaceLength { get; } = movingSpaceLength;
    public bool inited { get; set; }
}
