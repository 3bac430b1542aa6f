/*
 * Gathers what AoeState.InitByAoeLauncher copies into a new area. CreateById looks up the row and
 * passes it to CreateFromAoeConfig, which applies the overrides to a fresh model before
 * constructing the launcher. The fields can still be changed until the area is initialised.
 */
namespace BattleField;

/// <summary>Everything needed to make one area effect.</summary>
public sealed class AoeLauncher(
    AoeModel model, int side, CharState? caster, WeaponObj? weapon, AttributePackage? castProp, Vector3 position, float degree,
    float scale)
{
    public AoeModel model = model;
    public int side = side;
    public Vector3 position = position;
    public CharState? caster = caster;
    public WeaponObj? weapon = weapon;
    /// <summary>
    /// Kept as given, without a clone.
    /// </summary>
    public AttributePackage? propWhileCast = castProp;
    /// <summary>
    /// A row radius of 2 at scale 1.5 gives 3. AoeState divides this by the row's radius to size
    /// the view to match.
    /// </summary>
    public float radius = model.config.radius * scale;
    public float duration = model.duration;
    public float degree = degree;
    public float extraDamageRatio = 1;
    /// <summary>
    /// A copy, so that changes for one launch do not reach the row.
    /// </summary>
    public Dictionary<string, float> extraParams = new(model.config.extraParams);

    /// <summary>A hit-back or duration of 0 keeps the row's. Null without a row.</summary>
    public static AoeLauncher? CreateFromAoeConfig(
        AoeConfig? aoeConfig, int side, CharState? caster, WeaponObj? weapon, AttributePackage? castProp, Vector3 position,
        float degree, float hitBack, float scale, float duration)
    {
        if (aoeConfig is null)
        {
            return null;
        }

        // Overrides go into this struct and leave the row alone. They must be set before the
        // constructor runs, since it reads the duration from the model.
        var model = new AoeModel(aoeConfig);
        (model.hitBack, model.duration) = (hitBack > 0 ? hitBack : model.hitBack, duration > 0 ? duration : model.duration);
        return new AoeLauncher(model, side, caster, weapon, castProp, position, degree, scale);
    }

    /// <inheritdoc cref="CreateFromAoeConfig"/>
    public static AoeLauncher? CreateById(
        int aoeId, int side, CharState? caster, WeaponObj? weapon, AttributePackage? castProp, Vector3 position, float degree,
        float hitBack = 0, float scale = 1, float duration = 0) =>
        CreateFromAoeConfig(
            Configs.AoeConfig.GetById(aoeId), side, caster, weapon, castProp, position, degree, hitBack, scale, duration);
}
