namespace Zelmir;

/// <summary>A battle box and the upgrades that were drawn from it.</summary>
public sealed record BattleBoxData(int id, List<int> listBuff)
{
    // Each battle has a mode object of its own.
    private readonly BattleModeBase? battle = BattleManager.Instance.OrNull()?.battleMode;

    /// <summary>False once the battle in which it was found has been decided.</summary>
    public bool IsOfRunningBattle =>
        BattleManager.Instance.OrNull() is { } manager && manager.IsInBattle() && manager.battleMode == battle;

    public BattleBox GetConfig() => Configs.BattleBox.map[id];
}
