namespace Common;

/// <summary>A toast: a line of text that fades in, rises and takes its window with it.</summary>
public sealed class UITips : UITipsWindow
{
    /// <summary>The switched-off label that each toast is a copy of.</summary>
    public required Label tex;

    private const float FadeSeconds = 0.2f;
    private const float RiseSeconds = 2;
    private const float RiseHeight = 300;

    public override void OnOpened(object? arg) => ShowTips(arg as string);

    public void ShowTips(string? text)
    {
        var toast = tex.Clone(Node);
        toast.Text = text ?? "";
        toast.Node.Active = true;
        var fade = toast.Node.GetOrAdd<UIGroup>();
        fade.Alpha = 0;
        Tweens.Number(fade, 0, 1, FadeSeconds, alpha => fade.Alpha = alpha).Unscaled();
        toast.Node.TweenLocalY(RiseHeight, RiseSeconds).Then(Release);
    }
}
