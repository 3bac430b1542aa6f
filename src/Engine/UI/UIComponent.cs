namespace Engine;

/// <summary>A component of the UI toolkit: it works on the rectangle of its node.</summary>
public abstract class UIComponent : Component
{
    public UIRect Rect => Node.Rect;

    protected override void Created() => _ = Rect;

    /// <summary>Sets a member on which the layout depends, and says whether that changed it.</summary>
    private protected bool SetMeasured<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
        {
            return false;
        }

        member = value;
        Node.OwnRect?.InvalidateLayout();
        return true;
    }
}
