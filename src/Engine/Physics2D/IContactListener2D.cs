namespace Engine;

/// <summary>A meeting of two shapes as one of them sees it. The normal points from the other to the own; a trigger has none.</summary>
public readonly record struct Contact2D(Shape2D Own, Shape2D Other, Vector2 Normal = default);

/// <summary>
/// For a component on a shape's node or on its body's. It is told after each physics step: first of the triggers, then of the
/// solid contacts. The other shape of an ending may have been destroyed.
/// </summary>
public interface IContactListener2D
{
    void TriggerEntered(Contact2D contact) { }

    void TriggerLeft(Contact2D contact) { }

    void ContactBegan(Contact2D contact) { }

    /// <summary>In every further step of a solid contact.</summary>
    void ContactLasts(Contact2D contact) { }

    void ContactEnded(Contact2D contact) { }
}
