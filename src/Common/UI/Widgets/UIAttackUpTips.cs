namespace Common;

/// <summary>Counts the fight capacity up after an increase. Its argument is <c>(long before, long increase)</c>.</summary>
public sealed class UIAttackUpTips : UITipsWindow
{
    public required Label texCurAttack;
    public required Label texAddAttack;

    private const float CountSeconds = 0.6f;

    private long lastAttack;
    private long curAttack;
    private float elapsedTime;

    public override void OnOpened(object? arg)
    {
        (lastAttack, var increase) = ((long, long))arg!;
        curAttack = lastAttack + increase;
        texAddAttack.Text = "+" + increase.ToGMK();
        texCurAttack.Text = lastAttack.ToGMK();
    }

    /// <summary>The end of the tip's animation.</summary>
    public void CloseTips() => Release();

    protected override void Updated()
    {
        if (elapsedTime < CountSeconds)
        {
            elapsedTime += Clock.Delta;
            texCurAttack.Text = ((long)double.Lerp(lastAttack, curAttack, Maths.Clamp01(elapsedTime / CountSeconds))).ToGMK();
        }
    }
}
