namespace Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private ShaderValues? values;
    private Material? ownMaterial;
    private RenderGroup? group;
    private IScreenSurface? surface;
    private bool knowsAncestors;
    private bool isOn;
    private bool isListed;

    /// <summary>Shared with its other users. Without one, meshes are toon-shaded and the rest is unlit and blended.</summary>
    [Authored] public Material? Material { get; set; }

    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>From 0, the usual look, to 1, plain white.</summary>
    [Authored] public float Flash { get; set; }

    /// <summary>Blended things draw from the lowest order to the highest, and within an order from far to near.</summary>
    [Authored] public int SortingOrder { get; set; }

    /// <summary>Values that hold for this renderer in place of its material's.</summary>
    public ShaderValues Values => values ??= new ShaderValues();

    /// <summary>The box around it in the flat world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place among the enabled renderers.</summary>
    internal int Slot { get; set; }

    /// <summary>
    /// Whether it has nothing to draw at present, which is cheaper to tell than to find out by collecting it. One that can
    /// turn blank calls <see cref="Relist"/> when it may have, so that cameras do not pass over it while it is.
    /// </summary>
    internal virtual bool IsBlank => false;

    internal ShaderValues? OwnValues => values is { Count: > 0 } ? values : null;

    internal bool IsOnScreenSurface
    {
        get
        {
            FindAncestors();
            return surface is { IsScreenSpace: true };
        }
    }

    /// <summary>The material that it is drawn with.</summary>
    protected internal abstract Material ShownMaterial { get; }

    /// <summary>Gives it a copy of its material, once, and returns that copy to be changed.</summary>
    public Material OwnMaterial()
    {
        if (ownMaterial is null || ownMaterial != Material)
        {
            Material = ownMaterial = ShownMaterial.Clone();
        }

        return ownMaterial;
    }

    internal (Color Tint, float Flash) TintAndFlash()
    {
        FindAncestors();
        return group.Exists() ? (Tint * group.Tint, MathF.Max(Flash, group.Flash)) : (Tint, Flash);
    }

    internal void ForgetAncestors() => knowsAncestors = false;

    /// <summary>Joins the renderers that cameras look at while it is enabled and not blank, and leaves them otherwise.</summary>
    internal void Relist()
    {
        var wanted = isOn && !IsBlank;
        if (wanted && !isListed)
        {
            RenderScene.Current.Add(this);
        }
        else if (!wanted && isListed)
        {
            RenderScene.Current.Remove(this);
        }

        isListed = wanted;
    }

    protected override void Enabled()
    {
        ForgetAncestors();
        isOn = true;
        Relist();
    }

    protected override void Disabled()
    {
        isOn = false;
        Relist();
    }

    protected override void ParentChanged() => ForgetAncestors();

    private void FindAncestors()
    {
        if (!knowsAncestors)
        {
            (group, surface, knowsAncestors) = (Node.GetInParents<RenderGroup>(), Node.GetInParents<IScreenSurface>(), true);
        }
    }
}
