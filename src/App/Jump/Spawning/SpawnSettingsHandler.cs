/*
 * Doles out the course as chunks of columns, one per GetNextSpawnQueue call, and tracks where the
 * run stands in the levels. Init must come first: it sets the shared instance that the static
 * members read, then enters the first holder and begins a level. From then on GetNextSpawnQueue
 * drives the state: it moves to the next level when the current one is used up, picks a height,
 * and takes either a location chunk or a random platform chunk. Power-up draws keep their own
 * counter, which runs on across levels.
 */
namespace Jump;

/// <summary>A power-up's weight out of 100.</summary>
[Authored]
public sealed class PowerUpSpawnChance
{
    public PowerUpType type;
    public int spawnChance;
}

/// <summary>The course's settings. It moves through the levels and hands out their chunks.</summary>
[Authored]
public sealed class SpawnSettingsHandler
{
    /// <summary>The server's bound on a run's score counts on marks lying no closer than this (JumpRules).</summary>
    public const int minDistToNextComboPlatform = 4;

    private const int maxAllowedPlatformsOffset = 7;

    public static SpawnSettingsHandler instance = null!;

    public int spawnStartPointX = -8;
    public float maxPlatformsHeightOffset = 0.5f;
    public float powerUpsSpawnChance;
    public int minPlatformsBeforeNextPowerUp;
    public bool powerupsSpawnChanceOverride;
    public List<PowerUpSpawnChance> powerupsSpawnChances = [];
    public int backgroundDepth;
    public float backgroundOffset;
    public float minBgHeight;
    public float maxBgHeight;
    public float landSmooth;
    public List<LevelsHolder> levels = [];

    private LevelPreset[] presets = [];
    private LevelPreset currentLevel = null!;
    /// <summary>
    /// Chunk numbers within the level at which a location comes, in ascending ranges, so the single
    /// index locationsSpawned is enough to walk them.
    /// </summary>
    private int[] currentLevelLocationsAppearingIndexes = [];
    private int platformsSpawnedAfterLastPowerUp;
    private float previousPlatformAdditionalHeight;
    private int currentLevelHolderIndex;
    private int currentLevelIndex;
    /// <summary>
    /// Counts chunks handed out in this level, not columns.
    /// </summary>
    private int currentLevelPlatformsSpawned;
    private int currentLevelNumber;
    private int locationsSpawned;

    public static Zone CurrentZone => Zone.None;
    public static QueueElement[] ReviveSpawnQueue => QueueElement.Row("..NNNNNNN..NNNN");
    public static QueueElement[] ChalangeFinishSpawnQueue => QueueElement.Row(new string('N', 21));
    /// <summary>
    /// Widens the gap limit with the level's speed: a speedCoef of 1 gives 7, and 1.5 gives 7 *
    /// 1.35 = 9.45, cut to 9.
    /// </summary>
    public static int MaxAllowedPlatformsOffset =>
        (int)(maxAllowedPlatformsOffset * (((instance.currentLevel.speedCoef - 1) * 0.7f) + 1));

    /// <summary>Asked once for each column that could carry a power-up.</summary>
    public static bool SpawnPowerUp
    {
        // Reading this changes state, so ask only once per column. With a minimum of 10, the first
        // ten reads are false whatever the chance, and the random draw starts with the eleventh.
        get
        {
            var isDue = ++instance.platformsSpawnedAfterLastPowerUp > instance.minPlatformsBeforeNextPowerUp
                && Rng.Value < instance.powerUpsSpawnChance;
            instance.platformsSpawnedAfterLastPowerUp *= isDue ? 0 : 1;
            return isDue;
        }
    }

    public int AdditionalSpaceBeforePlatform { get; set; }

    public static int GetNextComboSpacing() => Rng.Range(minDistToNextComboPlatform, MaxAllowedPlatformsOffset);

    public static PowerUpType AnyPowerUp() => (PowerUpType)Rng.Range(0, PowerUp.powerUpsCount);

    /// <summary>
    /// Adds up the percentages until they reach the drawn number. With 20, 30 and 50, a draw of 35
    /// passes 20 and stops at 50, the second choice. A choice of 0 is not picked by the sum, as the
    /// draw starts at 1. If the sum stays short, the first choice is the fallback, so the list must
    /// not be empty.
    /// </summary>
    public static T Draw<T>(List<T> choices, Func<T, int> percentage, string subject)
    {
        var (drawn, sum) = (Rng.Range(1, 101), 0);
        foreach (var choice in choices)
        {
            sum += percentage(choice);
            if (sum >= drawn)
            {
                return choice;
            }
        }

        LogUtil.LogError($"Random percentage is out of bounds. Fix {subject} spawn percentages. Outdone percentage : {drawn}.");
        return choices[0];
    }

    public void Init()
    {
        instance = this;
        (currentLevelNumber, AdditionalSpaceBeforePlatform, platformsSpawnedAfterLastPowerUp) = (1, 0, 0);
        EnterHolder(0);
        BeginLevel();
    }

    public PowerUpType GetPowerupType() =>
        powerupsSpawnChanceOverride ? Draw(powerupsSpawnChances, chance => chance.spawnChance, "powerups").type : AnyPowerUp();

    public List<QueueElement> GetNextSpawnQueue()
    {
        // Decided before counting: with a platformsAmount of 10, the eleventh call moves on and
        // becomes chunk 1 of the new level.
        var onLevelChanged = currentLevelPlatformsSpawned >= currentLevel.platformsAmount;
        if (onLevelChanged)
        {
            NextLevel();
        }

        currentLevelPlatformsSpawned++;
        var (height, slots) = (NextHeight(), currentLevelLocationsAppearingIndexes);
        var chunk = locationsSpawned < slots.Length && slots[locationsSpawned] == currentLevelPlatformsSpawned
            ? LevelPreset.GetLocationQueue(currentLevel.locationsSpawnSettings[locationsSpawned++], height)
            : currentLevel.platformsSpawnSettings.GetRandomPlatformSpawnQueue(height);
        // The border replaces whatever special item the first column had, and takes its colours
        // from the level just begun. The run's first level gets none, because Init begins it
        // directly.
        if (onLevelChanged && chunk.Count > 0)
        {
            chunk[0] = chunk[0] with { specialSpawnItem = new LevelBorderSpawnSettings(currentLevel.preferedPreset) };
        }

        return chunk;
    }

    private float NextHeight()
    {
        var previous = previousPlatformAdditionalHeight;
        // Redraws until the height differs from the last one. Without the check for a positive
        // offset, a zero offset would loop forever.
        while (previousPlatformAdditionalHeight == previous && maxPlatformsHeightOffset > 0)
        {
            previousPlatformAdditionalHeight = Rng.Range(-maxPlatformsHeightOffset, 0);
        }

        return previousPlatformAdditionalHeight;
    }

    private void NextLevel()
    {
        // Past the last holder's maxLevel the run stays in that holder and cycles its presets in
        // the order shuffled on entry.
        if (++currentLevelNumber > levels[currentLevelHolderIndex].maxLevel && currentLevelHolderIndex + 1 < levels.Count)
        {
            EnterHolder(currentLevelHolderIndex + 1);
        }
        else
        {
            currentLevelIndex = (currentLevelIndex + 1) % presets.Length;
        }

        BeginLevel();
    }

    private void EnterHolder(int index)
    {
        (currentLevelHolderIndex, currentLevelIndex, presets) = (index, 0, [.. levels[index].levelPresets]);
        // Shuffles the array copied above, which leaves the authored list in its order.
        Rng.Source.Shuffle(presets);
    }

    private void BeginLevel()
    {
        (currentLevel, currentLevelPlatformsSpawned, locationsSpawned) = (presets[currentLevelIndex], 0, 0);
        var slots = currentLevelLocationsAppearingIndexes = new int[currentLevel.locationsSpawnSettings.Count];
        // With a chance of 0 the slots stay 0, which matches no chunk, since the count is at least
        // 1 when compared.
        for (var i = 0; i < slots.Length && currentLevel.locationsSpawnChance != 0; i++)
        {
            // Gives the slots separate ranges within the first nine tenths of the level. For 30
            // chunks and 2 slots the span is 13, so the bounds are 1 and 13, then 14 and 26.
            var span = (int)(currentLevel.platformsAmount / slots.Length * 0.9f);
            slots[i] = Rng.Value < currentLevel.locationsSpawnChance ? Rng.Range((span * i) + 1, span * (i + 1)) : -1;
        }
    }
}
