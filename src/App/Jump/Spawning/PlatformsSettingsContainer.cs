/*
 * Builds the next stretch of the course as a list of columns. GetRandomPlatformSpawnQueue draws a
 * kind by weight, then a gap and the column counts, and Spiked, Moving or Chunk.Lay puts them in
 * order. Air is written as Shield columns. AdditionalSpaceBeforePlatform, kept on the settings
 * handler, tells the next chunk how much of the longest allowed jump the end of this one has used
 * up, so chunks must be drawn in the order they are laid.
 */
namespace Jump;

/// <summary>A kind of chunk, its weight out of 100, and its lengths.</summary>
[Authored]
public sealed class PlatformSpawnSettings
{
    public PlatformType basicPlatformType;
    public int platformSpawnPercentage;
    public int minPlatformsAmount = 1;
    public int maxPlatformsAmount = 1;
    public int minExtraPlatformsAmount;
    public int maxExtraPlatformsAmount;
}

/// <summary>Draws chunks: a gap, and then a run of platforms.</summary>
[Authored]
public sealed class PlatformsSettingsContainer
{
    public float minDistanceRatio;
    public float maxDistanceRatio;
    public List<PlatformSpawnSettings> platfromsSpawnSettings = [];

    private static int Longest => SpawnSettingsHandler.MaxAllowedPlatformsOffset;

    public List<QueueElement> GetRandomPlatformSpawnQueue(float height)
    {
        var kind = SpawnSettingsHandler.Draw(platfromsSpawnSettings, settings => settings.platformSpawnPercentage, "platforms");
        var taken = SpawnSettingsHandler.instance.AdditionalSpaceBeforePlatform;
        // The cast drops the fraction, and the space already taken lowers the limit. If Longest
        // were 8, a ratio of 0.6 gives 4, but with 5 taken only 3.
        var gap = Math.Min((int)(Rng.Range(minDistanceRatio,
            MathF.Max(minDistanceRatio, maxDistanceRatio)) * Longest), Longest - taken);
        // The added 1 lets the maximum itself be drawn.
        var basic = Rng.Range(kind.minPlatformsAmount, kind.maxPlatformsAmount + 1);
        var extra = Rng.Range(kind.minExtraPlatformsAmount, kind.maxExtraPlatformsAmount + 1);
        var chunk = new Chunk(height, gap, basic, extra, Rng.Range(0, extra + 1));
        // Reset after it was read into taken and before the switch, because Spiked and Moving may
        // set it anew.
        SpawnSettingsHandler.instance.AdditionalSpaceBeforePlatform = 0;
        return kind.basicPlatformType switch
        {
            PlatformType.Spiked => Spiked(chunk, taken),
            PlatformType.Moving => Moving(chunk, taken),
            PlatformType.Mob =>
                chunk.Lay(i => new(PlatformType.Mob, height, i == 0 ? new MobSpawnSettings(basic) : null, Rng.Value < 0.5f)),
            var type => chunk.Lay(_ => new(type, height, MaybePowerUp(SpawnSettingsHandler.instance.GetPowerupType))),
        };
    }

    private static PowerUpSpawnSettings? MaybePowerUp(Func<PowerUpType> type) =>
        SpawnSettingsHandler.SpawnPowerUp ? new(type()) : null;

    private static List<QueueElement> Spiked(Chunk chunk, int taken)
    {
        // With no normal column before the spikes, the jump must clear gap, spikes and taken space
        // at once. If Longest were 8, then 4 + 3 + 2 is too far, so one normal column is put in
        // front.
        if (chunk.Shift == 0 && chunk.Gap + chunk.Basic + taken > Longest)
        {
            chunk = chunk with { Shift = 1, Extra = Math.Max(chunk.Extra, 1) };
        }

        // Spikes at the very end leave nowhere to land, so their width counts against the next
        // gap; any normal column behind them makes it 0.
        SpawnSettingsHandler.instance.AdditionalSpaceBeforePlatform = chunk.Extra == chunk.Shift ? chunk.Basic : 0;
        return chunk.Lay(_ => new(PlatformType.Spiked, chunk.Height), () => MaybePowerUp(SpawnSettingsHandler.AnyPowerUp));
    }

    private static List<QueueElement> Moving(Chunk chunk, int taken)
    {
        var (space, gap) = (chunk.Extra, chunk.Gap);
        // Here Extra is the free room beside the group. If Longest were 8 with 3 taken, room 6 and
        // gap 5 become room 4 and gap 1: the gap shrinks first, but not below 1, and the room pays
        // the rest.
        if (space + gap + taken > Longest)
        {
            gap = Longest - space - taken;
            (space, gap) = gap < 1 ? (space + gap - 1, 1) : (space, gap);
            // Without room to move the group becomes plain platforms, with no gap before them.
            if (space < 1)
            {
                return [.. chunk.Repeat(PlatformType.Normal, chunk.Basic)];
            }
        }

        SpawnSettingsHandler.instance.AdditionalSpaceBeforePlatform = space + 1;
        var group = chunk.Repeat(PlatformType.Moving, chunk.Basic, new MovingPlatformSpawnSettings(chunk.Basic, space));
        return [.. chunk.Repeat(PlatformType.Shield, gap), .. group, .. chunk.Repeat(PlatformType.Shield, space)];
    }

    /// <summary>Of the extra normal columns, <c>Shift</c> stand before the basic ones and the rest behind.</summary>
    private readonly record struct Chunk(float Height, int Gap, int Basic, int Extra, int Shift)
    {
        public IEnumerable<QueueElement> Repeat(PlatformType type, int count, SpecialSpawnItem? item = null) =>
            Enumerable.Repeat(new QueueElement(type, Height, item), Math.Max(count, 0));

        public List<QueueElement> Lay(Func<int, QueueElement> basic, Func<SpecialSpawnItem?>? extraItem = null)
        {
            return [.. Repeat(PlatformType.Shield, Gap), .. Furnish(Repeat(PlatformType.Normal, Shift)),
                .. Enumerable.Range(0, Basic).Select(basic), .. Furnish(Repeat(PlatformType.Normal, Extra - Shift))];

            IEnumerable<QueueElement> Furnish(IEnumerable<QueueElement> columns) =>
                columns.Select(column => column with { specialSpawnItem = extraItem?.Invoke() });
        }
    }
}
