namespace Jump;

public enum PageType { None = -1, Main }

/// <summary>A page of the scene's menu.</summary>
public abstract class Page : Component
{
    public PageType pageType;

    public virtual void Init() { }

    public abstract void Open();

    public abstract void Close(bool immediately);

    public virtual void OnOpened() { }

    public virtual void OnClosed() { }
}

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

/// <summary>Takes the events of the main pages' animations.</summary>
public sealed class CloseEventMainHandler : Component
{
    public void OnOpened(PageType type) => PageController.OnMainPageOpenedEvent(type);

    public void OnClosed(PageType type) => PageController.OnMainPageClosedEvent(type);
}

/// <summary>Marks the node that stands for the touch screen; the ball reads the pointer itself.</summary>
public sealed class TouchInputAdapter : Component;
