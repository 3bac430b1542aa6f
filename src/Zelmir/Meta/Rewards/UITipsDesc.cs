/*
 * Show packs the texts, target and button into a TipsDescArg and opens the window, which hands it
 * back to OnOpened. There the texts are set before Place runs, because the position depends on the
 * size of the laid-out content. Updated then watches for presses and releases the tip.
 */
namespace Zelmir;

/// <summary>A title and a description over something on screen, until the next press elsewhere.</summary>
public sealed partial class UITipsDesc : UITipsWindow
{
    private const float ArrowLift = -0.78f;
    private const float ContentLift = 16;
    private const float ScreenMargin = 5;

    public required Label titleText;
    public required Label descText;
    public required UIRect arrow;
    public required UIRect content;
    public required Button btnConfirm;
    public required Button btnSwitch;

    /// <summary>The switch's face while it is off, and while it is on.</summary>
    public required Node[] imgSwitch;

    private TipsDescArg descArgs;

    /// <summary>What a tip says, where it points, and what its button does.</summary>
    public readonly record struct TipsDescArg(
        Node target, string title, string desc, float offsetY, Action? action = null, ETipsType type = ETipsType.none);

    public static void Show(TipsDescArg arg) => UIManager.Instance.OpenTipsWindow(UIDef.UITipsDesc, null, arg);

    public override void OnOpened(object? arg)
    {
        // The argument must be a TipsDescArg; null or another type throws here.
        descArgs = (TipsDescArg)arg!;
        titleText.Text = descArgs.title;
        descText.Text = descArgs.desc;
        ShowButtons();
        Place();
    }

    protected override void Updated()
    {
        // A press on either button is left to its click handler, which releases the tip itself
        // after the action.
        var isPressed = Input.PointerPressed || Input.SecondaryPressed;
        if (isPressed && UISystem.Selected != btnConfirm.Node && UISystem.Selected != btnSwitch.Node)
        {
            Release();
        }
    }

    private void Place()
    {
        Node.Position = descArgs.target.Position;
        arrow.Position = new Vector2(0, descArgs.offsetY + ArrowLift);
        // The overflow is measured from the unshifted position, and the layout must run first so
        // that the bounds fit the new text.
        content.Position = Vector2.Zero;
        content.LayoutNow();

        // A left edge at -20 gives a shift of 5 + 20 = 25; a right edge 30 beyond the screen gives
        // -35. Both end 5 inside, and the left edge wins if both overflow.
        var left = content.LocalToScreen(content.Bounds.Min).X;
        var beyondRight = content.LocalToScreen(content.Bounds.Max).X - Global.DEFAULT_SCREEN_WIDTH;
        var shift = left < 0 ? ScreenMargin - left : beyondRight > 0 ? -beyondRight - ScreenMargin : 0;
        content.Position = new Vector2(shift, descArgs.offsetY + ContentLift);
    }

    private void ShowButtons()
    {
        btnConfirm.Node.Active = descArgs.type == ETipsType.btnConfirm;
        btnSwitch.Node.Active = descArgs.type is ETipsType.btnSwitchOn or ETipsType.btnSwitchOff;
        imgSwitch[0].Active = descArgs.type == ETipsType.btnSwitchOff;
        imgSwitch[1].Active = descArgs.type == ETipsType.btnSwitchOn;
        if (descArgs.action is { } action)
        {
            btnConfirm.Clicked.Set(action + Release);
            btnSwitch.Clicked.Set(action + Release);
        }
    }
}
