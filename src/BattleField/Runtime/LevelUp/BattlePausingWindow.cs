namespace BattleField;

/// <summary>A pop-up that holds the battle from its opening until it has closed.</summary>
public abstract class BattlePausingWindow : UIPopWindow
{
    private BattleModeBase? pausedMode;

    protected static BattleManager Battle => BattleManager.Instance;

    /// <summary>False for a window that its battle has left behind, and for one that is already closing.</summary>
    protected bool IsLive => !m_IsClose && Battle.IsInBattle() && Battle.battleMode == pausedMode;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        pausedMode = Battle.battleMode;
        Battle.PauseGame();
    }

    public override void OnCloseHideBack()
    {
        if (ActiveBattle.Manager is { } battle && battle.battleMode == pausedMode)
        {
            battle.ResumeGame();
        }
    }

    /// <summary>Escape can end the battle under the window, which would otherwise turn up again over the world.</summary>
    protected override void Updated()
    {
        if (pausedMode is not null && ActiveBattle.Manager?.IsLoadingBattleOrInBattle() != true)
        {
            Close();
        }
    }
}
