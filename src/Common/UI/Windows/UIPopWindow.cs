namespace Common;

/// <summary>
/// A pop-up on the window manager's stack. Its animator takes the triggers "open" and "hide", and must end the two
/// animations with the events <see cref="OnShowOver"/> and <see cref="OnHideBack"/>: the stack waits for them.
/// </summary>
public class UIPopWindow : UIBase
{
    private const string OpenTrigger = "open";
    private const string HideTrigger = "hide";

    public Button? BtnClose;
    public bool CanCloseByMask = true;

    private readonly List<UISubPopWindow> m_SubPopWindows = [];

    /// <summary>Runs once, when the close has completed.</summary>
    public Action? m_CallBack { get; set; }

    /// <summary>Set by the first <see cref="Close"/> and never cleared.</summary>
    public bool m_IsClose { get; private set; }

    public bool m_IsHidding { get; protected set; }

    public bool m_IsShowOver { get; protected set; }

    /// <summary>Set for a message window, which stands outside the stack and its count.</summary>
    internal bool IsMessage { get; set; }

    public override UIType GetUITpye() => UIType.PopWindow;

    public override void Open(object? arg) => Activate(arg);

    public override void OnOpened(object? arg)
    {
        ShowSubWindows();
        PlayShowSound();
    }

    public override void Show()
    {
        if (m_IsClose)
        {
            return;
        }

        // Showing cuts a running hide animation short, so its end will never clear the mark.
        m_IsHidding = false;
        Node.Active = true;
        OnShow();
        if (!m_Animator.Exists())
        {
            OnShowOver();
            return;
        }

        m_Animator.ResetTrigger(HideTrigger);
        m_Animator.SetTrigger(OpenTrigger);
        m_Animator.Advance(0);
    }

    public override void Hide()
    {
        if (m_IsHidding)
        {
            return;
        }

        OnHide();
        m_SubPopWindows.ForEach(sub => sub.Node.Active = false);
        if (!m_Animator.Exists() || !Node.Active)
        {
            OnHideBack();
            return;
        }

        m_IsHidding = true;
        m_Animator.ResetTrigger(OpenTrigger);
        m_Animator.SetTrigger(HideTrigger);
    }

    public override void Close()
    {
        if (m_IsClose)
        {
            return;
        }

        m_IsClose = true;
        if (!IsMessage && this is not UISubPopWindow)
        {
            UIManager.Instance.AddQueuePopCount(-1);
        }

        OnClosed();
        PlayHideSound();
        if (Node.Active && m_Animator.Exists())
        {
            Hide();
        }
        else
        {
            OnHideBack();
        }
    }

    /// <summary>The close button, and a tap on the mask.</summary>
    public virtual void OnBtnClose() => Close();

    public virtual void PlayShowSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.openUI);

    public virtual void PlayHideSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.closeUI);

    /// <summary>The end of the hide animation, whether the pop-up is closing or only giving way to a newer one.</summary>
    public virtual void OnHideBack()
    {
        m_IsHidding = false;
        m_IsShowOver = false;
        if (m_IsClose)
        {
            UIManager.Instance.ClosePopWindow(this);
            m_SubPopWindows.ToList().ForEach(sub => sub.Close());
            m_CallBack?.Invoke();
            OnCloseHideBack();
        }
        else
        {
            Node.Active = false;
            UIManager.Instance.OnPopWindowHideEnded(this, true);
        }

        UIManager.Instance.CheckAction();
    }

    /// <summary>The last thing that a closed pop-up does.</summary>
    public virtual void OnCloseHideBack()
    {
    }

    /// <summary>The end of the open animation.</summary>
    public virtual void OnShowOver()
    {
        m_IsShowOver = true;
        ShowSubWindows();
    }

    public bool IsShowOver() => m_IsShowOver;

    public void ShowSubWindows()
    {
        if (m_SubPopWindows.Count > 0)
        {
            m_SubPopWindows.FindAll(sub => sub.IsActivity).ForEach(sub => sub.Show());
            UIRoot.Instance.SetMaskToCurrentPopNode(this);
        }
    }

    public void AddSubWindow(UISubPopWindow window)
    {
        m_SubPopWindows.Add(window);
        window.SetParent(this);
    }

    public void RemoveSubWindow(UISubPopWindow window) => m_SubPopWindows.Remove(window);

    public int SubWindowCount() => m_SubPopWindows.Count;

    public List<UISubPopWindow> GetSubWinows() => m_SubPopWindows;

    protected override void Enabled() => BtnClose?.Clicked.Add(OnBtnClose);

    protected override void Disabled() => BtnClose?.Clicked.Clear();
}
