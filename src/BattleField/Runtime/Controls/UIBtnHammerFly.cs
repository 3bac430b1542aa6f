/*
 * Shows whether the hammer can rise or land, with its flight cool-down, and sends the matching
 * event on a click. Init must supply a hammer that can fly for the button to appear and take
 * clicks.
 */
namespace BattleField;

/// <summary>Makes a hammer that can fly lift the player, and land again.</summary>
public sealed class UIBtnHammerFly : Component
{
    public required Label texState;
    public required Node imgLand;
    public required Image imgCd;
    public required Label texCd;

    private BulletStateHammerBase? bulletState;

    public void Init(BulletState bullet)
    {
        bulletState = bullet as BulletStateHammerBase;
        if (bulletState?.CanFly() == true)
        {
            Node.Active = true;
            Require<Button>().Clicked.Set(OnClickHammer);
        }
    }

    protected override void Created() => Node.Active = bulletState is not null;

    protected override void Updated()
    {
        if (bulletState is not { } hammer)
        {
            return;
        }

        // Rising goes before landing when both are possible, here and in the click.
        var (canRise, canLand) = (hammer.CanStartRaise(), hammer.CanLand());
        texState.Text = canRise ? "升空" : canLand ? "降落" : "";
        imgLand.Active = !canRise && canLand;
        // A positive cool-down no greater than its maximum also means that the division below is
        // never by zero: 2 of 8 fills a quarter and shows "2.0".
        imgCd.Node.Active = hammer.flyCd > 0 && hammer.flyCd <= hammer.flyCdMax;
        if (imgCd.Node.Active)
        {
            (imgCd.FillAmount, texCd.Text) = (hammer.flyCd / hammer.flyCdMax, $"{hammer.flyCd:F1}");
        }
    }

    private void OnClickHammer()
    {
        if (bulletState?.CanStartRaise() == true)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.RaiseHammer);
        }
        else if (bulletState?.CanLand() == true)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.LandHammer);
        }
    }
}
