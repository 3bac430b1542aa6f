namespace Zelmir;

// What the territories and the task strips need of the HUD.
public sealed partial class MainUIZelmir
{
    public required ZelmirGraveItemInfoUI graveItemInfo;
    public required ZelmirEnvItemMonsterDetailButtonTip envItemMonsterInfoButtonTip;

    /// <summary>A strip for one task, which stays hidden until something fills it.</summary>
    public required UICurTask curTask;
}
