namespace Engine;

/// <summary>The look of a surface. Its colour and number properties are views of the named <see cref="Values"/>.</summary>
public sealed class Material : Asset
{
    private static readonly Color Ink = Color.Parse("#3A2418");

    public Material() => OutlineColor = Ink;

    public ShaderValues Values { get; } = new();

    [Authored] public Shading Shading { get; set; }

    [Authored] public Blend Blend { get; set; }

    [Authored] public Texture? Texture { get; set; }

    /// <summary>How often the texture repeats across the texture coordinates.</summary>
    [Authored] public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>How far the texture slides each second.</summary>
    [Authored] public Vector2 Scroll { get; set; }

    /// <summary>Follows the globe bend. Off for things that code places on the bent surface itself.</summary>
    [Authored] public bool Bent { get; set; } = true;

    [Authored] public bool Fogged { get; set; } = true;

    [Authored] public bool DoubleSided { get; set; }

    /// <summary>Shows through whatever stands in front of it.</summary>
    [Authored] public bool AlwaysOnTop { get; set; }

    /// <summary>World units by which it counts as nearer to the eye, which keeps marks on the ground from sinking in.</summary>
    [Authored] public float DepthBias { get; set; }

    /// <summary>Added to the sorting order of each renderer that uses it.</summary>
    [Authored] public int SortingOrder { get; set; }

    /// <summary>The width of the line around an opaque mesh, in design units; 0 for none.</summary>
    [Authored] public float Outline { get; set; }

    [Authored]
    public Color OutlineColor { get => Values.Color(ShaderIds.OutlineColor); set => Values.Set(ShaderIds.OutlineColor, value); }

    [Authored] public Color Color { get => Values.Color(ShaderIds.Color); set => Values.Set(ShaderIds.Color, value); }

    /// <summary>Multiplies <see cref="Color"/>, as <see cref="MainColor"/> does.</summary>
    [Authored] public Color TintColor { get => Values.Color(ShaderIds.TintColor); set => Values.Set(ShaderIds.TintColor, value); }

    [Authored] public Color MainColor { get => Values.Color(ShaderIds.MainColor); set => Values.Set(ShaderIds.MainColor, value); }

    [Authored] public Color RimColor { get => Values.Color(ShaderIds.RimColor); set => Values.Set(ShaderIds.RimColor, value); }

    [Authored] public float Alpha { get => Values.Number(ShaderIds.Alpha, 1); set => Values.Set(ShaderIds.Alpha, value); }

    /// <summary>From 0, lit as usual, to 1, its own colours whatever the light.</summary>
    [Authored] public float Emission { get => Values.Number(ShaderIds.Emission); set => Values.Set(ShaderIds.Emission, value); }

    [Authored] public Color ColorLow { get => Values.Color(ShaderIds.ColorLow); set => Values.Set(ShaderIds.ColorLow, value); }

    [Authored] public Color ColorHigh { get => Values.Color(ShaderIds.ColorHigh); set => Values.Set(ShaderIds.ColorHigh, value); }

    /// <summary>Where <see cref="ColorLow"/> ends: a world height, or for a sky a share of the screen's height.</summary>
    [Authored] public float YLow { get => Values.Number(ShaderIds.YLow); set => Values.Set(ShaderIds.YLow, value); }

    [Authored] public float YHigh { get => Values.Number(ShaderIds.YHigh, 1); set => Values.Set(ShaderIds.YHigh, value); }

    /// <summary>A gradient's tint for faces turned along x.</summary>
    [Authored] public Color ColorX { get => Values.Color(ShaderIds.ColorX); set => Values.Set(ShaderIds.ColorX, value); }

    /// <summary>A gradient's colour for faces turned up.</summary>
    [Authored] public Color ColorY { get => Values.Color(ShaderIds.ColorY); set => Values.Set(ShaderIds.ColorY, value); }

    /// <summary>From 0, all <see cref="ColorHigh"/>, to 1, the whole blend.</summary>
    [Authored]
    public float GradientStrength
    {
        get => Values.Number(ShaderIds.GradientStrength, 1);
        set => Values.Set(ShaderIds.GradientStrength, value);
    }

    /// <summary>Shows only within "_DissolutionDistance" of "_DissolutionCenter", with an edge in the rim colour.</summary>
    [Authored] public bool Dissolves { get; set; }

    /// <summary>A copy that can be changed without changing this one.</summary>
    public Material Clone()
    {
        var copy = new Material();
        foreach (var member in AuthoredMembers.Of(typeof(Material)))
        {
            member.Set(copy, member.Get(this));
        }

        copy.Values.CopyFrom(Values);
        return copy;
    }
}
