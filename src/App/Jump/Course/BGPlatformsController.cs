/*
 * Moves the registered background blocks once per fixed step. Blocks add themselves in
 * StartMovement and leave when disabled.
 */
namespace Jump;

/// <summary>Bobs the background blocks that have asked for it.</summary>
public sealed class BGPlatformsController : Component
{
    public static BGPlatformsController instance = null!;

    private readonly List<BackgroundPlatformData> backgroundPlatformDatas = [];

    /// <summary>
    /// Duplicates are not filtered: a block added twice would move two steps at a time.
    /// </summary>
    public void AddPlatform(BackgroundPlatformData platform) => backgroundPlatformDatas.Add(platform);

    public void RemovePlatform(BackgroundPlatformData platform) => backgroundPlatformDatas.Remove(platform);

    protected override void Created() => instance = this;

    protected override void FixedStepped() => backgroundPlatformDatas.ForEach(static platform => platform.UpdatePosition());
}
