namespace Zelmir;

/// <summary>One chapter's sky: its gradient, and the pictures below its node that hang in it.</summary>
public sealed class ChapterSky : Component
{
    public float fromZ;
    public Color low;
    public Color high;

    /// <summary>Fades the pictures; 1 shows them fully.</summary>
    public void Show(float share)
    {
        Node.Active = share > 0;
        Require<RenderGroup>().Tint = new Color(1, 1, 1, share);
    }
}
