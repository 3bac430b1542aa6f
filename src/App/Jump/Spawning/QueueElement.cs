namespace Jump;

public enum PlatformType { Normal, Jump, Spiked, Mob, Moving, Shield, Invisible, Background }

/// <summary>A column that waits to be spawned. The combo mark is no part of its identity.</summary>
public readonly record struct QueueElement(
    PlatformType platformID, float platformHeight = 0, SpecialSpawnItem? specialSpawnItem = null, bool isComboPlatform = false)
{
    public static QueueElement Air => new(PlatformType.Shield);

    public bool isComboPlatform { get; init; } = isComboPlatform || platformID == PlatformType.Jump;

    public bool IsAir => platformID is PlatformType.Shield or (PlatformType)(-1);

    /// <summary>A column for each letter: N is a normal platform, J a jump platform and anything else air.</summary>
    public static QueueElement[] Row(string columns, params (int Index, SpecialSpawnItem Item)[] items)
    {
        QueueElement[] row =
            [.. columns.Select(c => c switch { 'N' => new(PlatformType.Normal), 'J' => new(PlatformType.Jump), _ => Air })];
        foreach (var (index, item) in items)
        {
            row[index] = row[index] with { specialSpawnItem = item };
        }

        return row;
    }

    public bool Equals(QueueElement other) =>
        platformID == other.platformID && platformHeight == other.platformHeight && specialSpawnItem == other.specialSpawnItem;

    public override int GetHashCode() => HashCode.Combine(platformID, platformHeight, specialSpawnItem);
}
