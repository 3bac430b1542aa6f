/*
 * Gathers the columns of a group in a static list as they spawn and sets them all moving together
 * when the last arrives, so that they keep their spacing. The list is shared, so one group must be
 * complete before the next begins.
 */
namespace Jump;

/// <summary>A column of a group that slides along a rail, once all of it has been spawned.</summary>
public sealed class MovingPlatformBehaviour : Pacer
{
    private Node[] guideLines = [];

    public static List<MovingPlatformBehaviour> currentlySpawningMovingPlatform { get; } = [];

    public void Init(MovingPlatformSpawnSettings settings)
    {
        (minPositionX, maxPositionX, speedSign) = (Node.Position.X, Node.Position.X + settings.movingSpaceLength, 1);
        currentlySpawningMovingPlatform.Add(this);
        if (!settings.inited)
        {
            // The first column lays the rail for the whole group, and the flag in the shared
            // settings stops the others.
            settings.inited = true;
            LayRail(settings.platformsAmount + settings.movingSpaceLength);
        }

        if (currentlySpawningMovingPlatform.Count == settings.platformsAmount)
        {
            currentlySpawningMovingPlatform.ForEach(platform => platform.ActivatePlatform());
            currentlySpawningMovingPlatform.Clear();
        }
    }

    public void ActivatePlatform() => active = true;

    protected override void Disabled()
    {
        base.Disabled();
        Array.ForEach(guideLines, line => line.OrNull()?.Active = false);
        guideLines = [];
    }

    private void LayRail(int length)
    {
        // Three columns from x = 10 with 4 units of space give a length of 7: ends at 9 and 17,
        // and the middle piece centred on 13.
        guideLines =
        [
            JumpPools.Take("LeftGuideline", new Vector3(minPositionX - 1, -1, 0)),
            JumpPools.Take("CentralGuideline", new Vector3(minPositionX + (length * 0.5f) - 0.5f, -1, 0)),
            JumpPools.Take("RightGuideline", new Vector3(minPositionX + length, -1, 0)),
        ];
        guideLines[1].LocalScale = new Vector3(length, 1, 1);
    }
}
