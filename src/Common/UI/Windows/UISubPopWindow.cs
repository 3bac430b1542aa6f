namespace Common;

/// <summary>A pop-up attached to the pop-up on top: it hides, shows and closes with it.</summary>
public class UISubPopWindow : UIPopWindow
{
    private UIPopWindow? m_Parent;

    public bool IsActivity { get; set; }

    public override UIType GetUITpye() => UIType.SubPopWindow;

    public override void OnOpened(object? arg) => IsActivity = true;

    public override void OnHideBack()
    {
        m_IsHidding = false;
        if (m_IsClose)
        {
            m_CallBack?.Invoke();
            OnCloseHideBack();
            m_Parent?.RemoveSubWindow(this);
            Release();
        }
    }

    public void SetParent(UIPopWindow parent) => m_Parent = parent;
}
