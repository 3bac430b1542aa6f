/*
 * Shows a wave's number over the sprite for its type; a type beyond the sprites array gives no
 * sprite instead of throwing.
 */
namespace BattleField;

/// <summary>A single wave marker.</summary>
public sealed class BattleLevel : Component
{
    public required Label textLevel;

    /// <summary>By wave type.</summary>
    public required Sprite[] sprites;

    public required Image img;

    public void Init(LevelWaveConfig info, int level) =>
        (img.Sprite, textLevel.Text) = (sprites.ElementAtOrDefault(info.waveType), $"{level}");
}
