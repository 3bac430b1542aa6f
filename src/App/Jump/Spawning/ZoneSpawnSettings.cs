/*
 * Groups a zone's type, percentage and length with its platform settings, and passes a request for
 * a chunk at some height straight on to those settings.
 */
namespace Jump;

public enum Zone { Jump, LongDist, Columns, Spiked, Mob, Invis, Appearing, None }

/// <summary>A stretch with chunks of one kind.</summary>
[Authored]
public sealed class ZoneSpawnSettings
{
    public Zone type;
    public int zoneSpawnPercentage;
    public int platformsAmount;
    public PlatformsSettingsContainer platformsSettings = new();

    public List<QueueElement> GetRandomSpawnQueue(float height) => platformsSettings.GetRandomPlatformSpawnQueue(height);
}
