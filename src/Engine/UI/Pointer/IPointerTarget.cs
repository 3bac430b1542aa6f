namespace Engine;

/// <summary>The pointer at one moment of a touch, in screen coordinates.</summary>
/// <param name="Delta">How far it has moved since the last frame.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>
/// A component that takes the pointer on its node's rectangle, with or without a graphic there.
/// An event goes to the nearest node, from the one that was hit upwards, that has a component for it.
/// </summary>
public interface IPointerTarget
{
    bool TakesPointer => true;
}

/// <summary>Hears the two ends of a touch that begins on it.</summary>
public interface IPressable : IPointerTarget
{
    void PointerDown(PointerEvent pointer);

    /// <summary>The touch has ended, wherever that was, or a node above has taken it over as a drag.</summary>
    void PointerUp(PointerEvent pointer);
}

/// <summary>Hears a touch that begins and ends on it without becoming a drag.</summary>
public interface ITappable : IPointerTarget
{
    void Tapped(PointerEvent pointer);
}

/// <summary>Hears a touch that begins on it and then moves.</summary>
public interface IDraggable : IPointerTarget
{
    /// <summary>A drag that it declines is offered to the nodes above. If they decline it too, it gets it all the same.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void DragBegan(PointerEvent pointer);

    void Dragged(PointerEvent pointer);

    void DragEnded(PointerEvent pointer);
}

/// <summary>Hears the pointer come and go.</summary>
public interface IHoverable : IPointerTarget
{
    void PointerEntered(PointerEvent pointer) { }

    void PointerLeft(PointerEvent pointer);
}

/// <summary>Hears the mouse wheel.</summary>
public interface IWheelable : IPointerTarget
{
    void WheelTurned(float notches);
}
