namespace Common;

/// <summary>Opens windows by asset path. This file keeps the pop-up stack, of which one pop-up shows at a time.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    private const string NoPopWindow = "Error: UIPopWindow component NOT found! [{0}]";

    /// <summary>The pop-ups that have been shown; the last one is in front.</summary>
    private readonly List<UIPopWindow> m_PopUpWindows = [];

    /// <summary>The pop-ups that wait for the one in front to hide, oldest first.</summary>
    private readonly List<UIPopWindow> m_ToPopWindows = [];
    private readonly List<string> m_OpenWindows = [];
    private UIPopWindow? m_TopPopWindow;

    /// <summary>Opens a pop-up in front of the others. A path that is open already is refused unless forced.</summary>
    /// <param name="callBack">Runs when the pop-up has closed.</param>
    public void OpenPopWindow(
        string name,
        Action<UIPopWindow>? onLoaded = null,
        object? args = null,
        Action? callBack = null,
        bool forceOpen = false,
        bool hideTopWindow = true)
    {
        if (!forceOpen && IsPopWindowOpening(name))
        {
            Log.Info(string.Format("!!!!!!!!!{0} window is opened", name));
            return;
        }

        // Counted only once it has loaded, so that a missing template cannot hold up the queue for ever.
        if (LoadNamed<UIPopWindow>(name, NoPopWindow) is { } window)
        {
            popCount++;
            m_OpenWindows.Add(name);
            AddPending(window, args, callBack);
            onLoaded?.Invoke(window);
            HideTopWindow(hideTopWindow);
        }
    }

    /// <summary>Stacks a pop-up that the caller has made, without counting it or listing it as open.</summary>
    public void OpenPopWindow(Node obj, object? args = null, Action? callBack = null, bool hideTopWindow = true)
    {
        if (obj.Get<UIPopWindow>() is { } window)
        {
            AddPending(window, args, callBack);
            HideTopWindow(hideTopWindow);
        }
    }

    public void HideTopWindow(bool hideTopWindow)
    {
        if (hideTopWindow && m_TopPopWindow.Exists() && m_TopPopWindow.Node.Active)
        {
            m_TopPopWindow.Hide();
        }
        else
        {
            OnPopWindowHideEnded(null, hideTopWindow);
        }
    }

    /// <summary>The front is free: stacks the pending pop-ups and shows the newest.</summary>
    public void OnPopWindowHideEnded(UIPopWindow? window, bool hideTopWindow)
    {
        if (hideTopWindow && window != GetTopPopWindow() && window != m_TopPopWindow)
        {
            return;
        }

        m_PopUpWindows.AddRange(m_ToPopWindows);
        m_ToPopWindows.Clear();
        ShowLast();
    }

    /// <summary>Forgets and destroys a pop-up whose close has ended, and shows the next one.</summary>
    public void ClosePopWindow(UIPopWindow window)
    {
        if (!window.IsMessage)
        {
            m_OpenWindows.Remove(window.Node.Name);
        }

        if (m_PopUpWindows.Remove(window) || m_ToPopWindows.Remove(window) || window.IsMessage)
        {
            window.Release();
        }

        if (window == m_TopPopWindow)
        {
            OnPopWindowHideEnded(window, true);
        }
    }

    /// <summary>Destroys the pop-up in front without its callback, and leaves the count and the open list alone.</summary>
    public void CloseTopWindow()
    {
        if (m_TopPopWindow is { } top)
        {
            top.Release();
            m_PopUpWindows.Remove(top);
            ShowLast();
        }
    }

    public UIPopWindow? GetTopPopWindow() => m_TopPopWindow.Exists() ? m_TopPopWindow : null;

    public bool IsPopWindowOpening(string name) => m_OpenWindows.Contains(name);

    /// <summary>The pop-up of that path, but only while it still waits to be shown.</summary>
    public UIPopWindow? GetOpenedWindow(string name) => m_ToPopWindows.Find(window => window.Node.Name == name);

    /// <summary>Destroys every pop-up and top window. The count and the queued actions stay.</summary>
    public void ClearPopUpWindows()
    {
        foreach (var window in m_PopUpWindows.Concat(m_ToPopWindows).ToList())
        {
            window.ForceClear();
        }

        m_PopUpWindows.Clear();
        m_ToPopWindows.Clear();
        m_OpenWindows.Clear();
        m_TopPopWindow = null;
        UIRoot.Instance.TopLayer.RemoveAllChildren();
        UIRoot.Instance.ResetMask();
    }

    public void ClearAllWindows()
    {
        ClearPopUpWindows();
        UIRoot.Instance.GuideLayer.RemoveAllChildren();
        UIRoot.Instance.EffectLayer.RemoveAllChildren();
    }

    private void AddPending(UIPopWindow window, object? args, Action? callBack)
    {
        window.m_CallBack = callBack;
        window.Open(args);
        UIRoot.Instance.AddChildToPopNode(window.Node);
        window.Node.Active = false;
        m_ToPopWindows.Add(window);
    }

    private void ShowLast()
    {
        m_TopPopWindow = m_PopUpWindows.LastOrDefault();
        m_TopPopWindow?.Show();
    }
}
