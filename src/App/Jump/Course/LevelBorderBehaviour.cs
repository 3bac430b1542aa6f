namespace Jump;

/// <summary>Where the colours of the next level begin.</summary>
public sealed class LevelBorderBehaviour : Component
{
    public ColorsPreset? PreferedColorsPreset { get; set; }
}
