namespace Common;

/// <summary>A sample of the pop-up stack: its button opens a second pop-up over it.</summary>
public sealed class FirstPopController : UIPopWindow
{
    public Label? textTitle;

    private ArgsObject? args;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        args = arg as ArgsObject;
    }

    public void OnClickButton() => UIManager.Instance.OpenPopWindow(UIDef.SecondPop);

    public override void OnCloseHideBack() => args?.OnCloseCallback?.Invoke();

    /// <summary>Where a real pop-up would fill its controls; the sample has none to fill.</summary>
    public void InitData()
    {
    }

    /// <summary>The pop-up's argument.</summary>
    public sealed class ArgsObject
    {
        public Action? OnCloseCallback;
    }
}
