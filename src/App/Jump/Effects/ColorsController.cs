/*
 * Recolours the scene by changing shared materials, the camera and the fog in place. SetPreset
 * applies a preset at once, while LerpToPreset fades to it in a routine; both go through BlendTo.
 * The static methods work on the instance that Created stores, so they need it to have run.
 */
namespace Jump;

/// <summary>Recolours the scene for each level, and for the top combo state.</summary>
public sealed class ColorsController : Component
{
    private const float ClearFogEnd = 20;

    public static ColorsController instance = null!;

    public float presetTransitionTime = 1;
    public required Material platfromMaterial;
    public required Material backgroundPlatformMaterial;
    public required Material jumpPlatformMaterial;
    public required Material spikedPlatformMaterial;
    public required Material powerUpsMaterial;
    public required Material invisiblePlatformMaterial;
    public required Camera cameraRef;
    public required Atmosphere atmosphere;
    public required SpawnController spawnController;
    public required List<ColorsPreset> levelPresetsQueue;
    public required ColorsPreset ultraComboPreset;

    /// <summary>
    /// The preset shown or being faded to, which during an ultra combo differs from levelPreset.
    /// </summary>
    private ColorsPreset currentPreset = null!;
    /// <summary>
    /// The level's own preset, kept through an ultra combo so that the scene can return to it.
    /// </summary>
    private ColorsPreset levelPreset = null!;
    private int currentLevelPresetIndex;

    public static ColorsPreset CurrentPreset => instance.currentPreset;

    public static void SetPreset(ColorsPreset preset)
    {
        instance.currentPreset = preset;
        instance.SetColorPreset(preset);
    }

    public static void LerpToPreset(ColorsPreset preset)
    {
        instance.currentPreset = preset;
        instance.StartRoutine(instance.Transition(preset));
    }

    public static void SetNextLevelPreset(ColorsPreset? preferedPreset)
    {
        var prevPreset = instance.levelPreset;
        // Without a preferred preset the queue moves on, and once more if it offers the one just
        // used, so that a new level looks different when neighbours in the queue differ.
        instance.levelPreset =
            preferedPreset ?? (instance.NextInQueue() is var next && next != prevPreset ? next : instance.NextInQueue());
        // During an ultra combo the new preset is only noted, and OnUltraComboBroke fades to it
        // later.
        if (JumpPlayerController.ComboState != ComboState.Ultra)
        {
            LerpToPreset(instance.levelPreset);
        }
    }

    public static void SetUltraPreset() => LerpToPreset(instance.ultraComboPreset);

    public static void OnUltraComboBroke() => LerpToPreset(instance.levelPreset);

    protected override void Created()
    {
        instance = this;
        levelPreset = spawnController.spawnSetings.levels[0].levelPresets[0].preferedPreset ?? levelPresetsQueue[0];
        SetPreset(levelPreset);
    }

    /// <summary>
    /// Steps before it reads, so the first call gives the second entry; with three presets the
    /// index goes 1, 2, 0.
    /// </summary>
    private ColorsPreset NextInQueue() =>
        levelPresetsQueue[currentLevelPresetIndex = (currentLevelPresetIndex + 1) % levelPresetsQueue.Count];

    private void SetColorPreset(ColorsPreset preset)
    {
        // A share of 1 puts every blended value straight at its end.
        BlendTo(preset)(1);
        powerUpsMaterial.Color = preset.powerUpsMainColor;
        // The sky and the power-ups' colour are not blended, so in a fade they switch at its end.
        // A null sky makes the camera clear to a plain colour.
        atmosphere.Sky = preset.skyColorType == SkyColorType.Solid ? null : preset.skyboxMaterial;
        cameraRef.Clear = atmosphere.Sky is null ? CameraClear.Color : CameraClear.Sky;
    }

    private IEnumerable<Wait> Transition(ColorsPreset preset)
    {
        var blend = BlendTo(preset);
        for (var time = 0f; time < presetTransitionTime; time += Clock.Delta)
        {
            blend(Maths.Clamp01(time));
            yield return Wait.Frame;
        }

        // The loop ends before a full share is sure to have been shown, so the exact preset is set
        // here.
        SetColorPreset(preset);
    }

    /// <summary>Notes the present colours, and returns what shows a share of the way from them to the preset.</summary>
    private Action<float> BlendTo(ColorsPreset preset)
    {
        // Copies are needed because the live materials are painted over: blending from them would
        // start each frame from the last frame's result.
        var (front, back, ghost) =
            (platfromMaterial.Clone(), backgroundPlatformMaterial.Clone(), invisiblePlatformMaterial.Clone());
        var (jump, spikes, sky, fogEnd) =
            (jumpPlatformMaterial.Color, spikedPlatformMaterial.Color, cameraRef.Background, atmosphere.FogEnd);
        return t =>
        {
            preset.Platforms.Paint(platfromMaterial, front, t);
            preset.Background.Paint(backgroundPlatformMaterial, back, t);
            jumpPlatformMaterial.Color = Color.Lerp(jump, preset.jumpColor, t);
            spikedPlatformMaterial.Color = Color.Lerp(spikes, preset.spikesColor, t);
            invisiblePlatformMaterial.MainColor = Color.Lerp(ghost.MainColor, preset.invisiblePlatformColor, t);
            invisiblePlatformMaterial.RimColor = Color.Lerp(ghost.RimColor, preset.invesiblePlatformRimColor, t);
            // Fog and background always get the same colour, so that distant things melt into the
            // backdrop.
            atmosphere.FogColor = cameraRef.Background = Color.Lerp(sky, preset.cameraColor, t);
            // Greater strength brings the fog nearer: 5 ends it at 15 instead of 20.
            atmosphere.FogEnd = Maths.Lerp(fogEnd, ClearFogEnd - preset.fogStrength, t);
        };
    }
}
