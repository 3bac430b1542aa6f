namespace Zelmir;

/// <summary>A function that has been unlocked, and the HUD element that its icon flies to.</summary>
public sealed record UIFunctionInfo(FunctionUnlock config, Node target);

/// <summary>Presents any unlocked function by its icon. Its argument is a <see cref="UIFunctionInfo"/>.</summary>
public sealed class UIFunctionUnlockPop : UIPopWindow
{
    public const string Path = "Assets/GameRes/UI/PopUP/Blueprints/popFunctionUnlock.blueprint";

    public required Image icon;

    private const float FlightTime = 0.5f;

    private UIFunctionInfo info = null!;
    private bool isFlying;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        info = (UIFunctionInfo)arg!;
        icon.Sprite = ResourceManager.Instance.LoadSprite(info.config.icon);
    }

    public void MoveToTarget()
    {
        if (!isFlying)
        {
            isFlying = true;
            icon.Node.TweenPosition(info.target.Position, FlightTime).Then(Unlock);
        }
    }

    private void Unlock()
    {
        FunctionUnlocks.TaskUnlock(info.config.id).Forget();

        // A pop-up that is not showing closes without its animation.
        Node.Active = false;
        Close();
    }
}
