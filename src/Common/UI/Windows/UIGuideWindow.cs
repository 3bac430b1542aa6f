/*
 * Opens through the shared activation, then shows and hides at once by switching its node,
 * unanimated.
 */
namespace Common;

/// <summary>A window on the guide layer.</summary>
public class UIGuideWindow : UIBase
{
    public override void Open(object? arg) => Activate(arg);

    public override void Show() => Node.Active = true;

    public override void Hide() => Node.Active = false;

    public override UIType GetUITpye() => UIType.Guide;
}
