namespace Jump;

/// <summary>Takes the events of the main pages' animations.</summary>
public sealed class CloseEventMainHandler : Component
{
    public void OnOpened(PageType type) => PageController.OnMainPageOpenedEvent(type);

    public void OnClosed(PageType type) => PageController.OnMainPageClosedEvent(type);
}
