namespace Common;

/// <summary>Fits a full-screen panel below the strip at the top of the screen that a notch takes.</summary>
public sealed class SafeAreaAdapter : Component
{
    protected override void Created()
    {
        Node.Rect.AnchorMin = Vector2.Zero;
        Node.Rect.AnchorMax = new Vector2(1, Display.SafeArea.Max.Y / Display.Height);
    }
}
