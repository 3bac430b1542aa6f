/*
 * Fills a column with what belongs to it and draws the background behind it. SpawnSpecialItem runs
 * once the column is placed, picks its work by the item's type and leaves pickups, portals and
 * signs to SpawnObject. SpawnBGLine runs once a line, before nextLinePositionX moves on, so the
 * background shares the column's x. The last entry portal and the row heights are remembered from
 * line to line.
 */
namespace Jump;

public sealed partial class SpawnController
{
    private const float BobbingChance = 0.2f;

    private Portal? lastSpawnedPortalIn;
    private float[] currentLineHeights = [];

    private void SpawnSpecialItem(QueueElement element, Platform column)
    {
        // A column without an item matches no case, and nothing is added.
        switch (element.specialSpawnItem)
        {
            case ObjectSpawnSettings item:
                var lift = new Vector3(0, element.platformID == PlatformType.Jump ? 0.2f : 0, 0);
                SpawnObject(item, column.Node.Position + item.additionalPosition + lift);
                break;
            case MovingPlatformSpawnSettings group:
                column.Require<MovingPlatformBehaviour>().Init(group);
                // A moving column also gets the Shield column that air gets, at the same x and
                // height.
                Place(PlatformType.Shield, element);
                break;
            case MobSpawnSettings walk:
                var mob = JumpPools.Take("PlatformMob", column.Node.Position).Require<MobBehaviour>();
                mob.Init(walk, nextLinePositionX);
                // SpawnColumn sets the start of the run before it comes here. The mob is tied to
                // it only when the run begins with a mob column.
                if (currentPlatformStart is { type: PlatformType.Mob })
                {
                    currentPlatformStart.SetMobReference(mob);
                }

                break;
        }
    }

    private void SpawnObject(ObjectSpawnSettings item, Vector3 position)
    {
        switch (item)
        {
            // A booster skips the power-ups laid in its flight, but not the field of a canyon that the ball meets after it.
            case PowerUpSpawnSettings powerUp when !JumpPlayerController.IsBoosterActive || LevelPreset.IsCanyonField(powerUp):
                JumpPools.Take(powerUpsPools[(int)powerUp.powerUpType], position);
                break;
            case LevelBorderSpawnSettings border:
                JumpPools.Take("LevelBorder", position).Require<LevelBorderBehaviour>().PreferedColorsPreset =
                    border.preferedPreset;
                break;
            case { objectType: ObjectSpawnSettings.ObjectType.PortalIn }:
                lastSpawnedPortalIn = JumpPools.Take("PortalIn", position).Require<Portal>();
                break;
            case { objectType: ObjectSpawnSettings.ObjectType.PortalOut }:
                var exit = JumpPools.Take("PortalOut", position).Require<Portal>();
                // The entry is laid some columns earlier, so it has to be remembered until its
                // exit exists. Only the entry is given a link here, and an exit without an entry
                // gets none.
                lastSpawnedPortalIn?.otherSidePortal = exit;
                break;
            case { objectType: ObjectSpawnSettings.ObjectType.WarningSign }:
            case { objectType: ObjectSpawnSettings.ObjectType.PowerUpDisabler }:
            case { objectType: ObjectSpawnSettings.ObjectType.CanyonPassedTrigger }:
                // The name of the enum member is also the name of the pool.
                JumpPools.Take(item.objectType.ToString(), position);
                break;
        }
    }

    private void SpawnBGLine()
    {
        var (settings, heights) = (currentSpawnSettings, currentLineHeights);
        var span = settings.maxBgHeight - settings.minBgHeight;
        for (var row = 0; row < heights.Length; row++)
        {
            // Moves a share of the way to a random height: with landSmooth 0.25, a row at 2 drawn
            // towards 4 goes to 2.5.
            heights[row] += (Rng.Range(settings.minBgHeight, settings.maxBgHeight) - heights[row]) * settings.landSmooth;
            var left = row > 0 ? heights[row] - heights[row - 1] : 0;
            var right = row < heights.Length - 1 ? heights[row] - heights[row + 1] : 0;
            // The row before already has this line's height, the row after still has the last
            // line's. With landSmooth 0.25, a row at 2.5 between two at 2.1 gains 0.8 * 0.75 / 2 =
            // 0.3.
            heights[row] += Maths.Clamp((left + right) * (1 - settings.landSmooth) / 2, -span, span);
            // Each row stands half a unit higher and one deeper than the last, and odd rows sit
            // 0.1 to the right.
            var position = new Vector3(nextLinePositionX + (row % 2 * 0.1f),
                (row * 0.5f) + heights[row], row + settings.backgroundOffset + 1);
            var block = JumpPools.Take(platformsPools[(int)PlatformType.Background], position);
            if (Rng.Value < BobbingChance)
            {
                block.Require<BackgroundPlatformData>().StartMovement();
            }
        }
    }
}
