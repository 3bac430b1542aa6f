namespace Engine;

/// <summary>Something that the UI draws.</summary>
public abstract class Graphic : UIComponent
{
    /// <summary>Drawn without its colours.</summary>
    public bool Grey;

    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool Additive;

    /// <summary>Stops the pointer on its rectangle, as a panel should. Controls do that by themselves.</summary>
    public bool BlocksPointer;

    private Color? color;

    [Authored]
    public Color Color { get => color ?? DefaultColor; set => color = value; }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    private protected virtual Color DefaultColor => Color.White;

    /// <summary>Called in every drawn frame. It must not change the tree.</summary>
    protected internal abstract void Draw(UIDrawList list);
}
