/*
 * Gives groups of particle emitters a common colour and emission rate. Enabled picks the colour by
 * object type from the current preset, the combo state or the player's character, and others can
 * call SetColor and SetEmissionRate directly, as the combo sparks do.
 */
namespace Jump;

/// <summary>Colours an object's particles to suit the scene, each time it comes out of its pool.</summary>
public sealed class ParticleSetuper : Component
{
    public bool autoColorSetup = true;
    public bool autoComboColorSetup = true;
    public ParticleEmitter[] particlesWithChangableColor = [];
    public ParticleEmitter[] particlesWithChangableEmission = [];
    public ObjectType type;

    private bool isFirstEnable = true;

    public enum ObjectType { PowerUp, Portal, RelaxZonePortal, PlayerTrail }

    /// <summary>
    /// The guarded PowerUp arm must stay above the plain one, which would otherwise take its cases.
    /// RelaxZonePortal and PlayerTrail fall through to the character's hit colour.
    /// </summary>
    public Color GetColorByType() => type switch
    {
        ObjectType.Portal => ColorsController.CurrentPreset.portalColor,
        ObjectType.PowerUp when autoComboColorSetup && JumpPlayerController.ComboState != ComboState.None =>
            ComboVisualizer.GetStateColor(JumpPlayerController.ComboState),
        ObjectType.PowerUp => ColorsController.CurrentPreset.powerUpsMainColor,
        _ => JumpGameController.instance.CurentCharacter.hitEffectColor,
    };

    public void SetColor(Color color)
    {
        foreach (var emitter in particlesWithChangableColor)
        {
            emitter.Color = color;
            // Only emitters that already have a gradient get a recoloured one; an empty one stays
            // empty.
            emitter.ColorOverLife = emitter.ColorOverLife.IsEmpty ? default : emitter.ColorOverLife.Recolored(color);
        }
    }

    public void SetEmissionRate(float rate)
    {
        foreach (var emitter in particlesWithChangableEmission)
        {
            emitter.Rate = rate;
            // An emitter that is running but not playing is started again once it has a rate above
            // zero.
            if (rate > 0 && emitter is { IsRunning: true, IsPlaying: false })
            {
                emitter.Play();
            }
        }
    }

    protected override void Enabled()
    {
        // The first enabling only clears the flag, so automatic colouring begins with the second.
        if (!isFirstEnable && autoColorSetup && particlesWithChangableColor.Length > 0)
        {
            SetColor(GetColorByType());
        }

        isFirstEnable = false;
    }
}
