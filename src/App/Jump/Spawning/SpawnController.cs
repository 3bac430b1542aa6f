/*
 * Keeps a queue of coming columns and turns its front into platforms whenever the spawn origin
 * nears the next free x. A launch resets the state and lays the first stretch at once; after that
 * Updated calls GenerateLine for each line that is due. GenerateLine refills the queue, lays the
 * column and its background, and only then steps nextLinePositionX. Colliders and combo marks are
 * planned by looking ahead in the queue, so a column must stay queued until it has been laid.
 */
namespace Jump;

/// <summary>Lays out the course, a column at a time, ahead of the camera.</summary>
public sealed partial class SpawnController : Component
{
    /// <summary>
    /// Refilling this early leaves columns for RunLength and the combo search to look ahead at.
    /// </summary>
    private const int LowQueue = 15;

    /// <summary>
    /// Pools are looked up by enum value and named after the member, as in NormalPlatform, so
    /// renaming a member also changes the pool that is asked for.
    /// </summary>
    private static readonly string[] platformsPools = [.. Enum.GetNames<PlatformType>().Select(name => name + "Platform")];
    private static readonly string[] powerUpsPools = [.. Enum.GetNames<PowerUpType>().Select(name => name + "PowerUp")];

    public static SpawnController instance = null!;

    public required SpawnSettingsHandler spawnSetings;
    public required Node rightSpawnOriginTransform;
    public required Node disablerTransform;

    private SpawnSettingsHandler currentSpawnSettings = null!;
    private Platform? currentPlatformStart;
    private bool needToGenerateCollider;
    private bool justSpawnedAir;
    private bool spikedPlatfromIsSpawningNow;
    private bool isChalangeMode;
    private float chalangeFinishSpawnPoint;
    private float prevPlatformHeight;
    private int distToNextComboPlatform;

    public bool Active { get; set; }
    public List<QueueElement> spawnQueue { get; } = [];
    public int nextLinePositionX { get; private set; }

    public void LaunchOnInfiniteMode()
    {
        isChalangeMode = false;
        LaunchSpawnController(spawnSetings);
    }

    public void LaunchOnChalangeMode(SpawnSettingsHandler spawnSettings, float finishPosition)
    {
        (isChalangeMode, chalangeFinishSpawnPoint) = (true, finishPosition);
        LaunchSpawnController(spawnSettings);
    }

    /// <summary>Returns the x of a flat column to come back on.</summary>
    public float SpawnRevivePlatform()
    {
        ReplaceQueue(SpawnSettingsHandler.ReviveSpawnQueue);
        return nextLinePositionX + 3;
    }

    protected override void Created()
    {
        instance = this;
        // The list is static and would otherwise carry groups over from an earlier scene.
        MovingPlatformBehaviour.currentlySpawningMovingPlatform.Clear();
    }

    // As many lines as are due: at a booster's speed a slow frame covers more than one.
    protected override void Updated()
    {
        while (Active && rightSpawnOriginTransform.Position.X + 1 >= nextLinePositionX)
        {
            // Tested before each line, so from the finish on a line is taken from the finish queue
            // and not from the drawn chunks.
            if (isChalangeMode && nextLinePositionX >= chalangeFinishSpawnPoint)
            {
                ReplaceQueue(SpawnSettingsHandler.ChalangeFinishSpawnQueue);
            }

            GenerateLine();
        }
    }

    private void LaunchSpawnController(SpawnSettingsHandler spawnSettings)
    {
        (currentSpawnSettings, Active) = (spawnSettings, true);
        // Init comes before the handler's values are read below.
        spawnSettings.Init();
        (nextLinePositionX, needToGenerateCollider) = (spawnSettings.spawnStartPointX, true);
        currentLineHeights = new float[spawnSettings.backgroundDepth];
        ReplaceQueue(QueueElement.Row("..NNN..NNN..NNN"));
        // The count covers the whole opening of 15 columns, so the first combo mark falls behind
        // it.
        distToNextComboPlatform = spawnQueue.Count;
        while (rightSpawnOriginTransform.Position.X + 1 > nextLinePositionX)
        {
            GenerateLine();
        }
    }

    private void ReplaceQueue(QueueElement[] columns)
    {
        spawnQueue.Clear();
        spawnQueue.AddRange(columns);
    }

    private void GenerateLine()
    {
        if (spawnQueue.Count <= LowQueue)
        {
            spawnQueue.AddRange(currentSpawnSettings.GetNextSpawnQueue());
        }

        // Removed only after it is laid, because RunLength counts from the front of the queue and
        // must include this column.
        SpawnLine(spawnQueue[0]);
        spawnQueue.RemoveAt(0);
        SpawnBGLine();
        nextLinePositionX++;
        if (--distToNextComboPlatform < 1)
        {
            InsertNextComboPlatformAtQueue();
        }
    }

    private void SpawnLine(QueueElement element)
    {
        if (element.IsAir)
        {
            var ghost = Place(PlatformType.Shield, element);
            (needToGenerateCollider, justSpawnedAir, spikedPlatfromIsSpawningNow) = (true, true, false);
            SpawnSpecialItem(element, ghost);
        }
        else if (element.platformID >= 0)
        {
            SpawnColumn(element);
        }
    }

    private Platform Place(PlatformType type, QueueElement element) =>
        JumpPools.Take(platformsPools[(int)type], new Vector3(nextLinePositionX, element.platformHeight, 0)).Require<Platform>();

    private void SpawnColumn(QueueElement element)
    {
        var column = Place(element.platformID, element);
        var isSpiked = element.platformID == PlatformType.Spiked;
        // A new run starts after air, at a change of height or when there is none yet. This must
        // come before AddPlatformPart, which needs a start.
        if (element.platformHeight != prevPlatformHeight || justSpawnedAir || currentPlatformStart is null)
        {
            (needToGenerateCollider, currentPlatformStart) = (true, column);
        }

        needToGenerateCollider |= isSpiked;
        // Stays set for the rest of the run, so columns behind the spikes are also added as part
        // of a spiked run.
        spikedPlatfromIsSpawningNow |= isSpiked;
        currentPlatformStart.AddPlatformPart(column, spikedPlatfromIsSpawningNow);
        SpawnSpecialItem(element, column);
        if (needToGenerateCollider)
        {
            // One collider spans the run up to the next spike, and a spike has its own. For
            // normal, normal, spiked, normal the widths are 2, 1 and 1, and the second column gets
            // none; isSpiked in the next line makes the column after a spike start afresh.
            column.Cover(isSpiked ? 1 : RunLength(element.platformHeight));
            (prevPlatformHeight, needToGenerateCollider, justSpawnedAir) = (element.platformHeight, isSpiked, false);
        }

        if (element.isComboPlatform)
        {
            column.InitializeCombo();
        }
    }

    private int RunLength(float height)
    {
        var end = spawnQueue.FindIndex(next =>
            next.IsAir || next.platformID is < 0 or PlatformType.Spiked || next.platformHeight != height);
        // No end in sight means that the run fills the queue, so only the queued columns are
        // counted.
        return end < 0 ? spawnQueue.Count : end;
    }

    private void InsertNextComboPlatformAtQueue()
    {
        distToNextComboPlatform = SpawnSettingsHandler.GetNextComboSpacing();
        // An empty queue gives -1, and the loop below is then skipped.
        var wanted = Math.Min(distToNextComboPlatform, spawnQueue.Count - 1);
        var last = Math.Min(SpawnSettingsHandler.MaxAllowedPlatformsOffset, spawnQueue.Count - 1);
        const int first = SpawnSettingsHandler.minDistToNextComboPlatform;
        // Searches outwards from the wanted column, the further one first: for 8 it tries 8, 9, 7,
        // 10, 6, within both limits. If nothing fits, no mark is set and the search waits until
        // the drawn spacing has passed.
        for (var k = 0; wanted >= 0 && (wanted + k <= last || wanted - k >= first); k++)
        {
            if ((wanted + k <= last && Mark(k)) || (wanted - k >= first && Mark(-k)))
            {
                return;
            }
        }

        bool Mark(int shift)
        {
            var element = spawnQueue[wanted + shift];
            if (element.platformID is not (PlatformType.Normal or PlatformType.Moving or PlatformType.Invisible))
            {
                return false;
            }

            spawnQueue[wanted + shift] = element with { isComboPlatform = true };
            // The counter moves with the mark: when 7 is taken in place of 8 it drops by 1, so the
            // next spacing is counted from the marked column.
            distToNextComboPlatform += shift;
            return true;
        }
    }
}
