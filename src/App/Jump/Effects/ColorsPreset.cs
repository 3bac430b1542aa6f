/*
 * Holds an authored colour scheme as plain fields and hands the column part of it out as values
 * that can be painted on materials. The column fields come in two sets, one plain and one ending
 * in Back, and two properties pack them into ColumnColors. Paint then blends a material from the
 * look of a second material towards those colours, so whoever calls it keeps the starting look and
 * raises t step by step.
 */
namespace Jump;

public enum SkyColorType { Skybox, Solid }

/// <summary>A colour scheme of the whole scene: the course's columns, the hills behind them, the items and the sky.</summary>
[Authored]
public sealed class ColorsPreset
{
    public Color colorHigh = Color.White;
    public Color colorLow = Color.White;
    public float yPosHigh;
    public float yPosLow;
    public float gradientStrength = 1;
    public float emissiveStrength;
    public Color colorX = Color.White;
    public Color colorY = Color.White;
    public Color jumpColor = Color.White;
    public Color spikesColor = Color.White;
    public Color invisiblePlatformColor = Color.White;
    public Color invesiblePlatformRimColor = Color.White;
    public Color colorHighBack = Color.White;
    public Color colorLowBack = Color.White;
    public float yPosHighBack;
    public float yPosLowBack;
    public float gradientStrengthBack = 1;
    public float emissiveStrengthBack;
    public Color colorXBack = Color.White;
    public Color colorYBack = Color.White;
    public Color powerUpsMainColor = Color.White;
    public Color portalColor = Color.White;
    public SkyColorType skyColorType;
    public Color cameraColor = Color.White;
    public Material? skyboxMaterial;
    public float fogStrength;

    /// <summary>
    /// Built anew on each read, so later changes to the fields do not reach a value already taken.
    /// The arguments go by position, and a swap between two colours or two heights would still
    /// compile.
    /// </summary>
    public ColumnColors Platforms =>
        new(colorHigh, colorLow, colorX, colorY, yPosHigh, yPosLow, gradientStrength, emissiveStrength);

    /// <summary>
    /// Takes the Back fields in the same order as Platforms, so both sets go through the same
    /// Paint.
    /// </summary>
    public ColumnColors Background => new(colorHighBack, colorLowBack, colorXBack, colorYBack, yPosHighBack, yPosLowBack,
        gradientStrengthBack, emissiveStrengthBack);
}

/// <summary>The gradient of a kind of column.</summary>
public readonly record struct ColumnColors(
    Color colorHigh, Color colorLow, Color colorX, Color colorY, float yPosHigh, float yPosLow, float gradientStrength,
    float emissiveStrength)
{
    /// <summary>Gives the material the blend from how it was towards these colours.</summary>
    public void Paint(Material material, Material from, float t)
    {
        (material.ColorHigh, material.ColorLow) =
            (Color.Lerp(from.ColorHigh, colorHigh, t), Color.Lerp(from.ColorLow, colorLow, t));
        (material.ColorX, material.ColorY) = (Color.Lerp(from.ColorX, colorX, t), Color.Lerp(from.ColorY, colorY, t));
        (material.YHigh, material.YLow) = (Maths.Lerp(from.YHigh, yPosHigh, t), Maths.Lerp(from.YLow, yPosLow, t));
        // The start comes from the other material and not from the painted one, which keeps
        // repeated calls from adding up: from 2 towards 6, a t of 0.25 gives 3 however often it is
        // called.
        material.GradientStrength = Maths.Lerp(from.GradientStrength, gradientStrength, t);
        material.Emission = Maths.Lerp(from.Emission, emissiveStrength, t);
    }
}
