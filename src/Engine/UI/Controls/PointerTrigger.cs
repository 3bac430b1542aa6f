namespace Engine;

/// <summary>Offers the pointer's presses, releases and leaving on its node as signals.</summary>
public sealed class PointerTrigger : UIComponent, IPressable, IHoverable
{
    public Signal Down = new();
    public Signal Up = new();
    public Signal Left = new();

    void IPressable.PointerDown(PointerEvent pointer) => Down.Raise();

    void IPressable.PointerUp(PointerEvent pointer) => Up.Raise();

    void IHoverable.PointerLeft(PointerEvent pointer) => Left.Raise();
}
