namespace BattleField;

public sealed partial class MainUIBattle
{
    public required Label FPSText;
    public required Label BattleInfoText;
    public required Node debugNode;
    public required UIDebugButtonPanel debugPanel;

    private const int FramesMeasured = 60;

    private readonly Queue<float> recentFrameCostTimeList = [];
    private float measuredTime;

    /// <summary>Opens the debug console, which lives above the battle.</summary>
    public static Action? OpenConsole { get; set; }

    public void SetBattleInfo(string info) => BattleInfoText.Text = info;

    private static List<CharStateMonster> Monsters() => [.. ActiveBattle.Characters.OfType<CharStateMonster>()];

    private static void OnClickPauseGame() => Battle.pauseNum += Battle.pauseNum <= 0 ? 1 : -1;

    private static void OnClickWin() => Battle.CompleteLevel(true);

    private static void OnClickDead() => ActiveBattle.Player?.Kill();

    private static void AutoLevelUp() => Battle.autoLevelUp = !Battle.autoLevelUp;

    private static void OnClickStopEnemy() => Monsters().ForEach(monster => monster.controlState.canMove = false);

    private static void OnClickKillAllEnemies()
    {
        foreach (var monster in Enumerable.Reverse(Monsters()))
        {
            if (monster is { charType: CharType.Monster, side: BattleGlobal.EnemySide })
            {
                monster.Kill();
            }
        }
    }

    private static void OnClickClearExp()
    {
        Battle.dropSystem.debugBlockLogic = false;
        Battle.dropSystem.ClearAllDrops();
    }

    private static void DebugTestPkg()
    {
        if (ActiveBattle.Player is { } player)
        {
            AttributePackage.PackageCloneTest(player.property.pkg);
        }
    }

    private void InitDebugPanel()
    {
        debugNode.Active = Global.ShowDebug;
        if (Global.ShowDebug)
        {
            debugPanel.AddDebugButton("pause/resume", OnClickPauseGame);
            debugPanel.AddDebugButton("win", OnClickWin);
            debugPanel.AddDebugButton("dead", OnClickDead);
            debugPanel.AddDebugButton("killAllEnemies", OnClickKillAllEnemies);
            debugPanel.AddDebugButton("clearExp", OnClickClearExp);
            debugPanel.AddDebugButton("AutoLevelUp", AutoLevelUp);
            debugPanel.AddDebugButton("GM", () => OpenConsole?.Invoke());
            debugPanel.AddDebugButton("TestPkg", DebugTestPkg);
            debugPanel.AddDebugButton("stopEnemy", OnClickStopEnemy);
        }
    }

    private void RefreshFrameRate()
    {
        recentFrameCostTimeList.Enqueue(Clock.UnscaledDelta);
        measuredTime += Clock.UnscaledDelta;
        if (recentFrameCostTimeList.Count > FramesMeasured)
        {
            measuredTime -= recentFrameCostTimeList.Dequeue();
            if (FPSText.Node.ActiveInTree)
            {
                FPSText.Text = $"FPS:{(int)(FramesMeasured / measuredTime)}";
            }
        }
    }
}
