namespace Common;

/// <summary>A short-lived notice, which removes itself.</summary>
public class UITipsWindow : UIBase
{
    public override void Open(object? arg) => Activate(arg);

    public override UIType GetUITpye() => UIType.Tips;
}
