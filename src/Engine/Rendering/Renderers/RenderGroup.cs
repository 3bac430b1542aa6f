namespace Engine;

/// <summary>Tints or flashes every renderer at or below its node, such as all parts of a unit that is hit.</summary>
public sealed class RenderGroup : Component
{
    [Authored] public Color Tint { get; set; } = Color.White;

    /// <summary>From 0, the usual look, to 1, plain white.</summary>
    [Authored] public float Flash { get; set; }

    protected override void Created()
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.ForgetAncestors();
        }
    }
}
