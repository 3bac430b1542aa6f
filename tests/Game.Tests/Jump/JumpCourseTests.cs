using Jump;

namespace Game.Tests;

/// <summary>The course as the scene's spawner draws it, chunk after chunk, through the levels of the gate.</summary>
public sealed class JumpCourseTests
{
    private const int Chunks = 120;
    private const int SlowLevels = 4;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachChunkKeepsItsJumpsWithinReachAndEachLevelBringsItsBorderAndSetPieces(int seed)
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game, seed);
        var handler = SpawnSettingsHandler.instance;
        handler.Init();
        var levels = new List<List<(List<QueueElement> Chunk, int Reach)>>();
        var height = 0f;
        for (var number = 0; number < Chunks; number++)
        {
            var taken = handler.AdditionalSpaceBeforePlatform;
            var chunk = handler.GetNextSpawnQueue();
            var reach = SpawnSettingsHandler.MaxAllowedPlatformsOffset;
            if (number == 0 || chunk[0].specialSpawnItem is LevelBorderSpawnSettings)
            {
                levels.Add([]);
            }

            levels[^1].Add((chunk, reach));
            Assert.All(chunk, column => Assert.Equal(chunk[0].platformHeight, column.platformHeight));
            Assert.InRange(chunk[0].platformHeight, -handler.maxPlatformsHeightOffset, 0);
            Assert.NotEqual(height, height = chunk[0].platformHeight);
            if (LocationOf(chunk) is null)
            {
                CheckReach(chunk, taken, reach);
            }

            Assert.Equal(LocationOf(chunk) is null ? SpaceLeftBy(chunk) : taken, handler.AdditionalSpaceBeforePlatform);
        }

        // Ten chunks on the first level and twelve on each of the next three; then eighteen, whose presets speed up in turn.
        Assert.Equal([10, 12, 12, 12, 18, 18, 18, 18], levels.SkipLast(1).Select(level => level.Count));
        Assert.All(levels.Take(SlowLevels), level => Assert.All(level, chunk => Assert.Equal(7, chunk.Reach)));
        var fast = levels.Skip(SlowLevels).Select(level => level.Select(chunk => chunk.Reach).Distinct().Single()).ToList();
        Assert.All(fast.Zip(fast.Skip(1)), pair => Assert.Equal([8, 9], new[] { pair.First, pair.Second }.Order()));

        // A level of twelve chunks has its one set piece among its first nine; the first level has none.
        Assert.Empty(SetPieces(levels[0]));
        Assert.Equal([Location.JumpCanyon, Location.EnergyFieldCanyon, Location.Portal],
            levels.Skip(1).Take(SlowLevels - 1).Select(level => Assert.Single(SetPieces(level))).OrderBy(piece => piece.Location)
                .Select(piece => piece.Location));
        Assert.All(levels.Skip(1).Take(SlowLevels - 1), level => Assert.InRange(SetPieces(level)[0].Number, 1, 9));
        Assert.All(levels.Skip(SlowLevels).SkipLast(1), level =>
        {
            var pieces = SetPieces(level).Select(piece => piece.Number).ToList();
            Assert.InRange(pieces.Count, 0, 2);
            Assert.All(pieces.Take(1), number => Assert.InRange(number, 1, 7));
            Assert.All(pieces.Skip(1), number => Assert.InRange(number, 9, 15));
        });
    }

    /// <summary>
    /// The air before the chunk's platforms, with the space that the chunk before left and the path of a moving group, is
    /// never longer than the ball can reach; nor is that air and a run of spikes that no column comes before.
    /// </summary>
    private static void CheckReach(List<QueueElement> chunk, int taken, int reach)
    {
        var gap = chunk.TakeWhile(column => column.IsAir).Count();
        var path = chunk.Exists(IsMoving) ? chunk.AsEnumerable().Reverse().TakeWhile(column => column.IsAir).Count() : 0;
        Assert.InRange(gap + path + taken, 0, reach);
        var spikes = chunk.FindIndex(IsSpiked);
        if (spikes == gap && spikes >= 0)
        {
            Assert.InRange(gap + chunk.Count(IsSpiked) + taken, 0, reach);
        }
    }

    /// <summary>What the next chunk's gap is shortened by: the path of a moving group and a step, or spikes at the end.</summary>
    private static int SpaceLeftBy(List<QueueElement> chunk) => chunk.Exists(IsMoving)
        ? chunk.AsEnumerable().Reverse().TakeWhile(column => column.IsAir).Count() + 1
        : chunk.AsEnumerable().Reverse().TakeWhile(IsSpiked).Count();

    private static bool IsMoving(QueueElement column) => column.platformID == PlatformType.Moving;

    private static bool IsSpiked(QueueElement column) => column.platformID == PlatformType.Spiked;

    /// <summary>The set piece that the chunk is, without the border that its first column may carry.</summary>
    private static Location? LocationOf(List<QueueElement> chunk) =>
        Enum.GetValues<Location>().Where(location => location != Location.None).Cast<Location?>().FirstOrDefault(location =>
            LevelPreset.GetLocationQueue(location!.Value, chunk[0].platformHeight).Skip(1).SequenceEqual(chunk.Skip(1)));

    /// <summary>The set pieces of a level, with the number of the chunk, from 1, that each is.</summary>
    private static List<(Location Location, int Number)> SetPieces(List<(List<QueueElement> Chunk, int Reach)> level) =>
        [.. level.Select((chunk, index) => (Location: LocationOf(chunk.Chunk), Number: index + 1))
            .Where(piece => piece.Location is not null).Select(piece => (piece.Location!.Value, piece.Number))];
}
