namespace Jump;

/// <summary>One end of a portal; an entrance knows its exit.</summary>
public sealed class Portal : Component
{
    public Portal? otherSidePortal { get; set; }
}
