/*
 * Moves the menu between main pages, which share mainAnimator, and windows, which have animators
 * of their own and lie over the main page. OpenPage raises isBusy and starts an animation; when
 * that ends, its event comes back through OnPageOpened or OnMainPageOpenedEvent to FinishOpening,
 * which lowers isBusy again. DisableMenu leaves the menu and starts the run. The static methods
 * work through instance, which Created sets.
 */
namespace Jump;

/// <summary>A page, and how it opens.</summary>
[Authored]
public sealed class PageContainer
{
    public PageType pageType;
    public required Page page;
    public bool backButton = true;
    public bool isWindow;
    public Animator? animator;
}

/// <summary>Moves between the pages of the scene's menu. Closing the menu starts a run.</summary>
public sealed class PageController : Component
{
    private const string CLOSE_ANIMATOR_TRIGGER = "Close";
    private const string OPEN_ANIMATOR_TRIGGER = "Open";
    private const string SELECTED_WINDOW_ANIMATOR_PARAMETER = "SelectedWindow";
    private const string PREV_WIDNOW_ANIMATOR_PARAMETER = "PrevWindow";

    public static PageController instance = null!;

    public required PageContainer[] pages;
    public PageType defaultPage;
    public required Animator mainAnimator;

    /// <summary>
    /// An index of -1 means no page; ElementAtOrDefault then gives null instead of throwing.
    /// </summary>
    private int mainPageIndex = -1;
    private int windowPageIndex = -1;
    /// <summary>
    /// Remembers a single step, which is enough to return from a window to the page below it.
    /// </summary>
    private PageType prevPage = PageType.None;
    /// <summary>
    /// Only FinishOpening lowers this, so every opening animation must raise its event, or OpenPage
    /// and ClosePage go on ignoring calls.
    /// </summary>
    private bool isBusy;

    public event Action<PageContainer>? onPageLoaded;

    public event Action<PageContainer>? onPageClosed;

    public PageType DefaultPage => defaultPage;
    public PageType CurrentPage { get; private set; }
    public PageContainer? MainPage => pages.ElementAtOrDefault(mainPageIndex);
    public PageContainer? WindowPage => pages.ElementAtOrDefault(windowPageIndex);

    private PageContainer? Current => pages.ElementAtOrDefault(IndexOf(CurrentPage));

    public static void Open(PageType pageType) => instance.OpenPage(pageType);

    public static void Close(PageType pageType) => instance.ClosePage(pageType);

    public static void OnPageOpened(PageType pageType)
    {
        var container = instance.pages[instance.IndexOf(pageType)];
        instance.FinishOpening(container, container.animator);
    }

    public static void OnMainPageOpenedEvent(PageType pageType)
    {
        var container = instance.pages[instance.IndexOf(pageType)];
        container.page.OnOpened();
        instance.FinishOpening(container, instance.mainAnimator);
    }

    /// <summary>
    /// Serves windows as well as main pages, since CloseEventHandler calls it too.
    /// </summary>
    public static void OnMainPageClosedEvent(PageType pageType)
    {
        var container = instance.pages[instance.IndexOf(pageType)];
        container.page.OnClosed();
        instance.onPageClosed?.Invoke(container);
    }

    public void OpenPage(PageType pageType)
    {
        if (isBusy || pageType == CurrentPage)
        {
            return;
        }

        var index = IndexOf(pageType);
        // A type that is not in pages throws here, before isBusy is raised.
        var container = pages[index];
        isBusy = true;
        if (container.isWindow)
        {
            (container.page.Node.Active, windowPageIndex) = (true, index);
            Trigger(container.animator, OPEN_ANIMATOR_TRIGGER);
        }
        else
        {
            // The order matters: Current and SwitchMainPage still need the old CurrentPage, and
            // the animator is sent the old mainPageIndex as the previous window.
            Current?.page.Close(false);
            SwitchMainPage(pageType);
            mainPageIndex = index;
        }

        container.page.Open();
        (prevPage, CurrentPage) = (CurrentPage, pageType);
    }

    public void ClosePage(PageType pageType)
    {
        if (!isBusy && pageType == CurrentPage)
        {
            CloseCurrent();
        }
    }

    public void CloseCurrent()
    {
        // Main pages are left alone, as they are replaced and not closed. After a window W opened
        // over Main, the swap below makes Main current again and W the previous page.
        if (Current is { isWindow: true } window)
        {
            Trigger(window.animator, CLOSE_ANIMATOR_TRIGGER);
            window.page.Close(false);
            (CurrentPage, prevPage) = (prevPage, CurrentPage);
        }
    }

    public void BackButton()
    {
        if (Current is { backButton: true, isWindow: true })
        {
            CloseCurrent();
        }
        else if (Current is { backButton: true })
        {
            // On the default page itself this does nothing, because OpenPage ignores the current
            // page.
            OpenPage(defaultPage);
        }
    }

    /// <summary>
    /// Without enough coins the menu stays as it is and only a tip appears. With immediately set,
    /// the page is told to close but the closing animation is skipped.
    /// </summary>
    public void DisableMenu(bool immediately)
    {
        if (!DataManager.Instance.EnoughJumpCoin())
        {
            UIManager.Instance.ShowTips("金币不足");
            return;
        }

        // Current is looked up from CurrentPage, so the page must be closed before CurrentPage is
        // set to None below.
        Current?.page.Close(immediately);
        if (!immediately)
        {
            // None reaches the animator as -1, its number in the enum.
            SwitchMainPage(PageType.None);
        }

        (mainPageIndex, CurrentPage, IsEnabled) = (-1, PageType.None, false);
        JumpGameController.instance.StartGame().Forget();
    }

    protected override void Created() => (instance, CurrentPage, mainPageIndex) = (this, defaultPage, IndexOf(defaultPage));

    protected override void Started()
    {
        if (JumpGameController.showMenu)
        {
            Wait.Frame.Then(() => mainAnimator.OrNull()?.SetNumber(SELECTED_WINDOW_ANIMATOR_PARAMETER, (int)defaultPage));
        }
        else
        {
            // When the menu is not wanted, the run starts at once, still subject to the coin
            // check.
            DisableMenu(true);
        }
    }

    private static void Trigger(Animator? animator, string trigger)
    {
        // FinishOpening switches the animator off after an opening, so it has to be on again
        // before it can take a trigger.
        animator?.IsEnabled = true;
        animator?.SetTrigger(trigger);
    }

    private int IndexOf(PageType pageType) => Array.FindIndex(pages, container => container.pageType == pageType);

    private void SwitchMainPage(PageType next)
    {
        mainAnimator.IsEnabled = true;
        // With no page open there is nothing to animate away, so the close trigger is left out.
        if (CurrentPage != PageType.None)
        {
            mainAnimator.SetTrigger(CLOSE_ANIMATOR_TRIGGER);
        }

        mainAnimator.SetNumber(SELECTED_WINDOW_ANIMATOR_PARAMETER, (int)next);
        mainAnimator.SetNumber(PREV_WIDNOW_ANIMATOR_PARAMETER, mainPageIndex);
    }

    private void FinishOpening(PageContainer container, Animator? animator)
    {
        onPageLoaded?.Invoke(container);
        animator?.IsEnabled = false;
        isBusy = false;
    }
}
