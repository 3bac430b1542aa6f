namespace Common;

// The openers of the windows that stand outside the pop-up stack. Loading is synchronous.
public sealed partial class UIManager
{
    /// <summary>How long after a refusal that the game told by itself the screen that asked may repeat its words.</summary>
    private const double EchoSeconds = 0.5;

    private (string Text, double At)? toldRefusal;

    public void LoadWindow(string name, Action<Node?> onLoaded) => onLoaded(Load(name));

    public void OpenLevelWindow(
        string name, Action<UITopWindow?>? onLoaded = null, object? args = null, bool moveToBottom = false)
    {
        var window = OpenOn<UITopWindow>(UIRoot.Instance.LevelLayer, Load(name), args, moveToBottom);
        onLoaded?.Invoke(window);
    }

    public void OpenLevelWindow(Node obj, object? args = null) => OpenOn<UITopWindow>(UIRoot.Instance.LevelLayer, obj, args);

    public void OpenTopWindow(string name, Action<Node?>? onLoaded = null, object? args = null)
    {
        var obj = Load(name);
        if (obj is not null)
        {
            OpenTopWindow(obj, args);
        }

        onLoaded?.Invoke(obj);
    }

    public void OpenTopWindow(Node obj, object? args = null)
    {
        OpenAndShow(obj.Get<UITopWindow>(), args);
        obj.SetParent(UIRoot.Instance.TopLayer, keepWorldPose: false);
    }

    public void OpenEffectWindow(string name, Action<UITopWindow?>? onLoaded = null, object? args = null)
    {
        var window = OpenOn<UITopWindow>(UIRoot.Instance.EffectLayer, Load(name), args);
        onLoaded?.Invoke(window);
    }

    public void OpenTipsWindow(string name, Action<UITipsWindow?>? onLoaded = null, object? args = null)
    {
        var window = OpenOn<UITipsWindow>(UIRoot.Instance.TipsLayer, Load(name), args);
        onLoaded?.Invoke(window);
    }

    /// <summary>
    /// Shows a toast. Toasts are not queued and may overlap, so the same words asked twice rise twice; only the words of a
    /// refusal that the game has just told by itself (<see cref="ShowRefusal"/>) are not told again by the screen that asked.
    /// </summary>
    public void ShowTips(string? text)
    {
        if (IsEcho(text))
        {
            return;
        }

        OpenTipsWindow(UIDef.Tips, null, text);
    }

    /// <summary>
    /// Shows the toast of a refusal that the game tells whichever screen asked; several requests refused at once for the
    /// same reason are told once.
    /// </summary>
    public void ShowRefusal(string text)
    {
        if (IsEcho(text))
        {
            return;
        }

        toldRefusal = (text, Clock.PreciseUnscaledTime);
        OpenTipsWindow(UIDef.Tips, null, text);
    }

    public UIBase? ShowCommonMsgWindow(string uiPath, object? args = null, Action<Node?>? loadCompleted = null)
    {
        var obj = Load(uiPath);
        loadCompleted?.Invoke(obj);
        var window = obj?.Get<UIBase>();
        if (window is not null)
        {
            OpenMessage(window, args);
        }

        return window;
    }

    public void ShowPageOnMsgBoxNode(
        string name, Action<UIPopWindow>? onLoaded = null, object? args = null, Action? callBack = null)
    {
        if (LoadNamed<UIPopWindow>(name, "Error: ShowPageOnMsgBoxNode component NOT found! [{0}]") is { } window)
        {
            window.m_CallBack = callBack;
            OpenMessage(window, args);
            onLoaded?.Invoke(window);
        }
    }

    public void ShowSubPopWindow(
        string name, Action<UISubPopWindow>? onLoaded = null, object? args = null, Action? callBack = null)
    {
        if (LoadNamed<UISubPopWindow>(name, "Error: ShowSubPopWindow component NOT found! [{0}]") is { } window)
        {
            window.m_CallBack = callBack;
            OpenAndShow(window, args);
            UIRoot.Instance.AddChildToCurrentPopNode(window);
            onLoaded?.Invoke(window);
        }
    }

    public void OpenGuideWindow(string name, Action<UIGuideWindow?>? onLoaded = null, object? args = null)
    {
        var window = LoadNamed<UIGuideWindow>(name, NoPopWindow, keepStray: true);
        if (window is not null)
        {
            window.Open(args);
            window.Node.SetParent(UIRoot.Instance.GuideLayer, keepWorldPose: false);
        }

        onLoaded?.Invoke(window);
    }

    private static Node? Load(string name) => ResourceManager.Instance.LoadSceneNode(name);

    /// <summary>Makes a window and names its node after its path; a template without the component is reported.</summary>
    private static T? LoadNamed<T>(string name, string errorFormat, bool keepStray = false)
        where T : UIBase
    {
        var obj = Load(name);
        var window = obj?.Get<T>();
        if (window is not null)
        {
            window.Node.Name = name;
        }
        else if (obj is not null)
        {
            LogUtil.LogError(string.Format(errorFormat, name));
            Util.DestroySceneNode(keepStray ? null : obj);
        }

        return window;
    }

    private static T? OpenOn<T>(Node layer, Node? obj, object? args, bool moveToBottom = false)
        where T : UIBase
    {
        if (obj is null)
        {
            return null;
        }

        obj.SetParent(layer, keepWorldPose: false);
        if (moveToBottom)
        {
            obj.MakeFirstSibling();
        }

        var window = obj.Get<T>();
        OpenAndShow(window, args);
        return window;
    }

    private static void OpenMessage(UIBase window, object? args)
    {
        (window as UIPopWindow)?.IsMessage = true;
        OpenAndShow(window, args);
        UIRoot.Instance.AddChildToMsgNode(window.Node);
    }

    private static void OpenAndShow(UIBase? window, object? args)
    {
        window?.Open(args);
        window?.Show();
    }

    private bool IsEcho(string? text) =>
        toldRefusal is var (told, at) && text == told && Clock.PreciseUnscaledTime - at < EchoSeconds;
}
