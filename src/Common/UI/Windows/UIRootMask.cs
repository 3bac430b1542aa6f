/*
 * Fades the mask through two animator triggers and turns a tap into closing the front window.
 * m_IsShow holds the latest request, while the node stays active until OnHideEnd, so a Show during
 * a fade-out wins. The ShowPlace that UIRoot sets decides which layer a tap is tried on; with None
 * it does nothing.
 */
namespace Common;

/// <summary>The shade behind the window in front. A tap on it closes that window, if the window allows it.</summary>
public sealed class UIRootMask : Component
{
    private const string ShowTrigger = "show";
    private const string HideTrigger = "hide";

    public required Animator m_Animator;

    private bool m_IsShow;
    private int showFrameIndex = -1;

    /// <summary>The kind of window that the mask stands behind.</summary>
    public enum ShowPlace
    {
        None = 0,
        PopUI = 1,
        MsgUI = 2,
    }

    public ShowPlace m_ShowPlace { get; private set; }

    public void Show()
    {
        m_IsShow = true;
        Node.Active = true;
        m_Animator.ResetTrigger(HideTrigger);
        m_Animator.SetTrigger(ShowTrigger);
        showFrameIndex = Clock.Frame;
    }

    public void Hide()
    {
        m_IsShow = false;
        if (Clock.Frame == showFrameIndex)
        {
            // The animator must take "show" before it is given "hide".
            TimerScheduler.Instance.CallInNextFrame(FadeOut);
        }
        else
        {
            FadeOut();
        }
    }

    /// <summary>The end of the hide animation.</summary>
    public void OnHideEnd() => Node.Active = m_IsShow;

    public void SetShowPlace(ShowPlace place) => m_ShowPlace = place;

    public void OnClick()
    {
        if (m_ShowPlace == ShowPlace.MsgUI)
        {
            TryCloseMsgWindow();
        }
        else if (m_ShowPlace == ShowPlace.PopUI)
        {
            TryClosePopWindow();
        }
    }

    public void TryClosePopWindow()
    {
        var top = UIManager.Instance.GetTopPopWindow();
        var window = top.Exists() ? top : LastWindowOn(UIRoot.Instance.PopLayer);
        // The newest sub-window stands in front of its parent, so it takes the tap first.
        TryClose(window?.GetSubWinows() is [.., var front] ? front : window);
    }

    public void TryCloseMsgWindow()
    {
        // A message without a close button has to be answered, so a tap on the mask leaves it
        // open.
        if (LastWindowOn(UIRoot.Instance.MsgBoxLayer) is { BtnClose: not null } window)
        {
            TryClose(window);
        }
    }

    private static UIPopWindow? LastWindowOn(Node layer) => layer.Children is [.., var last] ? last.Get<UIPopWindow>() : null;

    private static void TryClose(UIPopWindow? window)
    {
        // m_IsShowOver is false until the open animation ends, so a tap during the opening is
        // ignored.
        if (window is { CanCloseByMask: true, m_IsShowOver: true })
        {
            window.OnBtnClose();
        }
    }

    private void FadeOut()
    {
        // Checked again because a Show may have come between Hide and the delayed call.
        if (!m_IsShow && m_Animator.Exists())
        {
            m_Animator.ResetTrigger(ShowTrigger);
            m_Animator.SetTrigger(HideTrigger);
        }
    }
}
