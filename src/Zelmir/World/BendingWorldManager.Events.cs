/*
 * Connects the world to the event dispatcher and answers what it hears. AddListeners runs at the
 * end of the world's start-up, after InitWorld, and OnClear takes the same handlers off again. The
 * handlers rebuild the world after a battle, hide the scenery for a level battle, restart the game
 * after a disconnection and pass notices on to the interface.
 */
namespace Zelmir;

// What the world hears from the connection, the calendar and the battles.
public sealed partial class BendingWorldManager
{
    /// <summary>
    /// Null until AddListeners has run. Started can leave before that, when Net.URL is empty, so
    /// OnClear has to cope with null.
    /// </summary>
    private EventDispatcher? heard;

    public void OnBattleEnded(BattleModeType battleType)
    {
        // InitWorld brings back the HUD and the camera that LoadBattle took away. The scenery is
        // switched on after any kind of battle, which changes nothing if it was not hidden.
        InitWorld(battleType);
        worldEnvContainer.Active = true;
    }

    protected override void OnClear()
    {
        // The interface outlives scenes, but the HUD is of no use without its world.
        Util.DestroySceneNode(mainUI);
        heard?.RemoveListener<int>(EventType.OnPreconnect, OnPreconnect);
        heard?.RemoveListener(EventType.OnConnected, OnConnected);
        heard?.RemoveListener<int, string>(EventType.OnDisconnected, OnOffline);
        heard?.RemoveListener(EventType.HideZelmirWorldEnv, OnHideWorldEnv);
        heard?.RemoveListener<BattleModeType>(EventType.BattleEnd, OnBattleEnded);
        heard?.RemoveListener<Role_RevengeSuccessNotice>(EventType.ZelmirMonsterRevengeSuccessNotice, OnRevengeSuccessNotice);
        heard?.RemoveListener(EventType.CrossDay, RefreshRedDot);
        heard?.RemoveListener(EventType.WinLevelBattle, ShowOccupyPop);
    }

    private void AddListeners()
    {
        // Each listener added here needs its counterpart in OnClear, with the same event, type
        // arguments and handler, or the dispatcher goes on calling a world that has been cleared.
        heard = EventDispatcher.Instance;
        heard.AddListener<int>(EventType.OnPreconnect, OnPreconnect);
        heard.AddListener(EventType.OnConnected, OnConnected);
        heard.AddListener<int, string>(EventType.OnDisconnected, OnOffline);
        heard.AddListener(EventType.HideZelmirWorldEnv, OnHideWorldEnv);
        heard.AddListener<BattleModeType>(EventType.BattleEnd, OnBattleEnded);
        heard.AddListener<Role_RevengeSuccessNotice>(EventType.ZelmirMonsterRevengeSuccessNotice, OnRevengeSuccessNotice);
        heard.AddListener(EventType.CrossDay, RefreshRedDot);
        heard.AddListener(EventType.WinLevelBattle, ShowOccupyPop);
    }

    private void OnPreconnect(int count)
    {
        // A session is restored without the player's noticing.
    }

    private void OnConnected()
    {
        // Nothing was shown that would have to go.
    }

    private void OnOffline(int code, string error)
    {
        UIManager.Instance.ShowTips("您已断线，请重新登录");
        // The delay of 1000 milliseconds leaves the message on screen before RestartGame clears
        // the windows.
        TimerScheduler.Instance.DelayCall(RestartDelayMilliseconds, RestartGame);
    }

    private void OnHideWorldEnv()
    {
        if (BattleManager.Instance.battleModeType == BattleModeType.LevelBattle)
        {
            worldEnvContainer.Active = false;
        }
    }

    private void OnRevengeSuccessNotice(Role_RevengeSuccessNotice notice) => UIManager.Instance.ShowNotice(notice);

    private void ShowOccupyPop()
    {
        // Shows nothing when the player is at no map item, when the item has no config row, or
        // when its occupyReward is 0.
        if (ground.curEnvItem is { } item
            && DataManager.Instance.GetZelmirMonsterItemConfig(item.config) is { occupyReward: not 0 } row)
        {
            UIManager.Instance.ShowOccupyPop(row.id);
        }
    }
}
