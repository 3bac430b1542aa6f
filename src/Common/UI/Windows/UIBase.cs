namespace Common;

/// <summary>The base of every window. The class decides the window's kind, and the kind its layer.</summary>
public class UIBase : Component
{
    /// <summary>The window's animator; the one on its own node unless the template names another.</summary>
    public Animator? m_Animator;

    /// <summary>The kinds of window.</summary>
    public enum UIType
    {
        PopWindow = 0,
        TopWindow = 1,
        MsgBox = 2,
        Guide = 3,
        SubPopWindow = 4,
        Tips = 5,
    }

    /// <summary>The argument of the last <see cref="Open"/>.</summary>
    public object? m_OpenArg { get; private set; }

    public virtual void Open(object? arg)
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Close()
    {
    }

    /// <summary>Removes the window without an animation or a callback.</summary>
    public virtual void ForceClear()
    {
        OnClosed();
        Release();
    }

    /// <summary>Where a window receives its argument.</summary>
    public virtual void OnOpened(object? arg)
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnClosed() => UIRoot.Instance.RemoveChild(GetUITpye());

    public virtual UIType GetUITpye() => UIType.PopWindow;

    public virtual void Release() => Util.DestroySceneNode(this);

    protected override void Created() => m_Animator ??= Node.Get<Animator>();

    /// <summary>The opening that every kind shares.</summary>
    private protected void Activate(object? arg)
    {
        m_OpenArg = arg;
        Node.Active = true;
        OnOpened(arg);
    }
}
