namespace Common;

/// <summary>A screen or an overlay, which stays until it is destroyed.</summary>
public class UITopWindow : UIBase
{
    public override void Open(object? arg) => Activate(arg);

    public override void Close() => Release();

    public override UIType GetUITpye() => UIType.TopWindow;
}
