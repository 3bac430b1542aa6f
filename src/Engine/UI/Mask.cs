namespace Engine;

/// <summary>Cuts what is drawn and touched below its node to its rectangle, whose corners may be round.</summary>
public sealed class Mask : UIComponent, IClipper
{
    public Insets Padding;

    /// <summary>Half the shorter side, or more, makes a circle of a square.</summary>
    [ShortForm]
    public float Radius;

    Clip IClipper.Clip => new(Padding.Shrink(Rect.Bounds), Radius);
}
