namespace BattleField;

/// <summary>Stages one kind of battle: brings it in, says when it is won, sums it up and leaves.</summary>
public abstract class BattleModeBase(BattleModeType modeType)
{
    public BattleModeType modeType { get; } = modeType;

    public MainUIBattle? mainUI { get; private set; }

    protected static BattleManager Battle => BattleManager.Instance;

    public static BattleModeBase? CreateBattleMode(BattleModeType mode) => mode switch
    {
        BattleModeType.LevelBattle => new LevelBattleMode(),
        BattleModeType.ZelmirBattle => new ZelmirBattleMode(),
        _ => null,
    };

    /// <summary>Loads the HUD, and leaves it hidden.</summary>
    public virtual void EnterBattle()
    {
        Battle.lvUpRefreshAmount = BattleGlobal.lvUpRefreshAmount;
        if (ResourceManager.Instance.LoadSceneNode(UIDef.BattleMainUI) is { } hud)
        {
            mainUI = hud.Require<MainUIBattle>();
            UIManager.Instance.OpenLevelWindow(hud);
            mainUI.SetBattleMode(modeType);
            hud.Active = false;
        }
    }

    public abstract void BeginBattle();

    public virtual void UpdateLogic(float deltaTime)
    {
    }

    public virtual bool IsVictory() => Battle.GetMonsterCount() == 0;

    public virtual void CompleteLevel(bool isWin) => Summary(isWin).Forget();

    public virtual void ExitBattle()
    {
        CameraManager.Instance.ResetFov();
        mainUI.OrNull()?.Node.DestroyNow();
        mainUI = null;
        Battle.ClearAllBattle();
        EventDispatcher.Instance.DispatchEvent(EventType.BattleEnd, modeType);
    }

    /// <summary>Reports the result to the server and shows it.</summary>
    protected abstract Task Summary(bool isWin);

    /// <summary>Slows time for the last moment of a battle. The logic is paused, so it lasts until it is set back.</summary>
    protected static void SlowDown(bool isWin) => Battle.TimeScale(isWin ? 0.4f : 0.3f, 0.01f);

    /// <summary>Takes the marks and bars off a player who has lost.</summary>
    protected static void Dismiss(CharStatePlayer player)
    {
        player.HideAllEffect();
        EventDispatcher.Instance.DispatchEvent(EventType.RemoveCharState, player.uid);
    }

    /// <summary>Takes the camera to a pose, from where it follows the player within the edge.</summary>
    protected static void MoveCamera(Node pose, float seconds, Edge edge) =>
        CameraManager.Instance.Move(pose.Position, pose.Euler, seconds, () =>
        {
            if (ActiveBattle.Player is { } player)
            {
                CameraManager.Instance.SetFollow(player.Node, edge);
            }
        });

    protected void ShowHudAndBegin()
    {
        if (mainUI.Exists() && ActiveBattle.Player is { } player)
        {
            mainUI.Node.Active = true;
            mainUI.playerInfoTip.BindChar(player);
            BeginBattle();
        }
    }

    /// <summary>Switches on the player's weapons of that row, or all of them.</summary>
    protected void ActiveWeapons(int? weaponId = null)
    {
        foreach (var weapon in ActiveBattle.Player?.weapons ?? [])
        {
            weapon.activated |= weaponId is null || weapon.model.id == weaponId;
            if (weapon.model.weaponType == BattleGlobal.WeaponFinger && !weapon.extraParams.ContainsKey("autoFire"))
            {
                mainUI?.ShowGuideFinger();
            }
        }
    }
}
