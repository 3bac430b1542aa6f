namespace Jump;

public enum SkyColorType { Skybox, Solid }

/// <summary>A colour scheme of the whole scene.</summary>
[Authored]
public sealed class ColorsPreset
{
    public ColumnColors platforms = new();
    public ColumnColors background = new();
    public Color jumpColor = Color.White;
    public Color spikesColor = Color.White;
    public Color invisiblePlatformColor = Color.White;
    public Color invesiblePlatformRimColor = Color.White;
    public Color powerUpsMainColor = Color.White;
    public Color portalColor = Color.White;
    public SkyColorType skyColorType;
    public Color cameraColor = Color.White;
    public Material? skyboxMaterial;
    public float fogStrength;
}

/// <summary>The gradient of a kind of column.</summary>
[Authored]
public sealed class ColumnColors
{
    public Color colorHigh = Color.White;
    public Color colorLow = Color.White;
    public Color colorX = Color.White;
    public Color colorY = Color.White;
    public float yPosHigh;
    public float yPosLow;
    public float gradientStrength = 1;
    public float emissiveStrength;

    /// <summary>Gives the material the blend from how it was towards these colours.</summary>
    public void Paint(Material material, Material from, float t)
    {
        (material.ColorHigh, material.ColorLow) =
            (Color.Lerp(from.ColorHigh, colorHigh, t), Color.Lerp(from.ColorLow, colorLow, t));
        (material.ColorX, material.ColorY) = (Color.Lerp(from.ColorX, colorX, t), Color.Lerp(from.ColorY, colorY, t));
        (material.YHigh, material.YLow) = (Maths.Lerp(from.YHigh, yPosHigh, t), Maths.Lerp(from.YLow, yPosLow, t));
        material.GradientStrength = Maths.Lerp(from.GradientStrength, gradientStrength, t);
        material.Emission = Maths.Lerp(from.Emission, emissiveStrength, t);
    }
}
