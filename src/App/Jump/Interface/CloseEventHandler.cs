namespace Jump;

/// <summary>Takes the events of a window page's animations.</summary>
public sealed class CloseEventHandler : Component
{
    public required Page page;

    public void OnOpened()
    {
        PageController.OnPageOpened(page.pageType);
        page.OnOpened();
    }

    public void OnClosed()
    {
        Node.Active = false;
        PageController.OnMainPageClosedEvent(page.pageType);
    }
}
