/*
 * A switch is on when its level is above 0. The button sends a request through SendPoints, and
 * once it is accepted the panel redraws its lights, slides the knob across and raises
 * RefreshRMBWeapon for the tree behind it.
 */
namespace Zelmir;

/// <summary>Turns a switch of a premium weapon on and off.</summary>
public sealed class UIUnlockPop : UIDevelopPanel
{
    /// <summary>
    /// Sent as the number of points, whether the switch is going on or off.
    /// </summary>
    private const int Flip = 0;
    private const float SlideSeconds = 0.2f;

    public required Node objRed;
    public required Node objGreen;
    public required Button btnSwitch;

    /// <summary>The knob, which stands at <see cref="left"/> for on.</summary>
    public required Node circle;
    public required Node left;
    public required Node right;

    private Vector3 KnobPosition => (IsUnlocked() ? left : right).LocalPosition;

    public override void Init(GDWeapon weaponData, int id)
    {
        btnSwitch.Clicked.Set(ChangePoint);
        base.Init(weaponData, id);
        // Comes after base.Init, which sets the weapon and id that the position depends on. The
        // knob is placed at once, without sliding.
        circle.LocalPosition = KnobPosition;
    }

    public bool IsUnlocked() => Level > 0;

    public override void Refresh()
    {
        ShowParameter();
        (objGreen.Active, objRed.Active) = (IsUnlocked(), !IsUnlocked());
    }

    public void ChangePoint() => TaskChangePoint().Forget();

    public async Task TaskChangePoint()
    {
        if (!await SendPoints(Flip))
        {
            return;
        }

        // The panel may have been closed during the request; the tree is told in either case.
        if (this.Exists())
        {
            Refresh();
            _ = circle.TweenLocalPosition(KnobPosition, SlideSeconds);
        }

        Feedback.Raise(EventType.RefreshRMBWeapon);
    }
}
