namespace Engine;

public sealed partial class Node
{
    /// <summary>The node's UI rectangle. One that has none yet gets one that fills its parent's.</summary>
    public UIRect Rect => OwnRect ?? Add<UIRect>(static rect => rect.Anchor = Anchor.Fill);

    internal UIRect? OwnRect { get; set; }

    /// <summary>The rectangles here and below follow a change of what they are anchored to.</summary>
    internal void PlaceRects()
    {
        if (OwnRect is null)
        {
            PlaceChildRects();
        }
        else
        {
            OwnRect.Place();
        }
    }

    internal void PlaceChildRects()
    {
        foreach (Node child in children)
        {
            child.PlaceRects();
        }
    }
}
