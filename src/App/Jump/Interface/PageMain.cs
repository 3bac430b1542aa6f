namespace Jump;

/// <summary>The menu's first page, which offers a tap to play once it has been opened.</summary>
public sealed class PageMain : Page
{
    public required Animator topToPlayAnimator;
    public required Node tapToPlayZone;

    public override void Open() { }

    public override void Close(bool immediately) => Offer(false);

    public override void OnOpened() => Offer(true);

    public override void OnClosed() => LogUtil.LogDebug("OnClosed");

    private void Offer(bool isOffered) =>
        topToPlayAnimator.IsEnabled = topToPlayAnimator.Node.Active = tapToPlayZone.Active = isOffered;
}
