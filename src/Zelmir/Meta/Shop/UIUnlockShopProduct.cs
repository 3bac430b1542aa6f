/*
 * OnOpened fills the window from the FunctionUnlock it is given and keeps the button locked until
 * OnShowOver. A press then runs MoveToTarget, which hands info to the effect layer and closes the
 * window at once. The unlock is requested only when the flight has ended.
 */
namespace Zelmir;

/// <summary>Announces the shop or one of its goods. On closing, the icon flies to the shop's tab, which then unlocks.</summary>
public sealed class UIUnlockShopProduct : UIPopWindow
{
    private const float FlightSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float FlightScale = 0.4f;

    public required Node info;
    public required Image icon;
    public required Label texName;
    public required Button btnClose;

    private FunctionUnlock config = new();

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        config = (FunctionUnlock)arg!;
        texName.Text = config.name;
        texName.Color = Color.Parse(ColorOf(config.type));
        // The or keeps a flag that is already set when something other than gmShop is announced.
        DataManager.Instance.firstUnlockGmShop |= config.type == FunctionType.gmShop;
        icon.Sprite = ResourceManager.Instance.LoadSprite(config.icon);
        icon.SetNativeSize();
        btnClose.Interactable = false;
        btnClose.Clicked.Set(MoveToTarget);
    }

    public override void PlayShowSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.handbook);

    public override void OnShowOver()
    {
        base.OnShowOver();
        btnClose.Interactable = true;
    }

    private static string ColorOf(FunctionType type) => type switch
    {
        FunctionType.shop => "#00bfff",
        FunctionType.purpleBox => "#e600ff",
        FunctionType.superBox or FunctionType.gmShop => "#ff6c00",
        _ => "#ffffff",
    };

    private void MoveToTarget()
    {
        // A second press would start another flight, and with it another unlock.
        btnClose.Interactable = false;
        // Without a main UI the icon is its own target: it shrinks on the spot, and the unlock
        // still follows.
        var target = MainUIZelmir.CheckNotNull() ? MainUIZelmir.Instance.btnGroup.items[0].Node : info;

        // The flight outlives the window.
        info.SetParent(UIRoot.Instance.EffectLayer);
        info.TweenScale(FlightScale, ShrinkSeconds);
        // The flight is longer than the shrinking, 0.5 against 0.3 seconds, so destroying info at
        // its end cuts neither short.
        info.TweenPosition(target.Position, FlightSeconds).Then(() =>
        {
            info.Destroy();
            FunctionUnlocks.TaskUnlock(config.id).Forget();
        });
        Close();
    }
}
