namespace Jump;

/// <summary>The presets that serve the levels up to a number.</summary>
[Authored]
public sealed class LevelsHolder
{
    public int maxLevel;
    public List<LevelPreset> levelPresets = [];
}
