/*
 * Runs a battle in the open world, from setting up the ground, player and waiting monsters to
 * reporting the result and leaving. EnterBattle does its steps at once, without timers, and ends
 * in ShowHudAndBegin. The monsters come from the shared BattleGlobal.zelmirMonsterList, which has
 * to be filled before the battle is entered.
 */
namespace BattleField;

/// <summary>The battle against the monsters of a territory, fought on the spot in the world.</summary>
public sealed class ZelmirBattleMode() : BattleModeBase(BattleModeType.ZelmirBattle)
{
    private const string GroundPath = "Assets/GameRes/BattleMap/ZelmirBattle/BattleGroundZelmir.blueprint";
    private const float CameraMoveTime = 0.2f;
    /// <summary>
    /// Puts the camera's edges so far out that they do not limit it in practice.
    /// </summary>
    private const float Far = 1000000;
    private const float PlayerScale = 2;

    public override void EnterBattle()
    {
        base.EnterBattle();
        MoveCamera(Battle.zelmirBattleCameraPoint, CameraMoveTime, new Edge(-Far, Far, -Far, Far));
        InitBattle();
        ShowHudAndBegin();
    }

    public override void BeginBattle()
    {
        Battle.BeginBattle();
        ActiveWeapons();
    }

    protected override async Task Summary(bool isWin)
    {
        var player = ActiveBattle.Player!;
        var resp = await RoleService.ZelmirEnd(new Role_ZelmirEnd { win = isWin, escaped = Battle.data.playerDeadCount == 0 });
        // The player can be destroyed while the request runs; the rest is then skipped, including
        // ExitBattle.
        if (!player.Exists())
        {
            return;
        }

        if (resp.code != 0)
        {
            UIManager.Instance.ShowTips(resp.error);
            LogUtil.LogError($"enter zelmir battle end err: {resp.error}");
            // An error from the server makes even a won battle end as a loss.
            isWin = false;
        }

        SlowDown(isWin);
        if (isWin)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.WinLevelBattle);
        }
        else
        {
            Dismiss(player);
            UIManager.Instance.ShowTips("挑战失败");
        }

        Battle.TimeScale(1, 0);
        Battle.ExitBattle();
        Battle.ShowMainTaskBegin();
    }

    private static void InitBattle()
    {
        Battle.levelTimeMax = 0;
        Battle.InitBattleGround(GroundPath);
        Battle.ShowPlayer();
        // Read only after ShowPlayer, because the player is dereferenced without a null test.
        var player = ActiveBattle.Player!.Node;
        player.LocalScale = new Vector3(PlayerScale);
        BendingManager.Instance.OrNull()?.centerTransform = player;
        InitMonsters();
    }

    private static void InitMonsters()
    {
        BattleGlobal.zelmirMonsterList.ForEach(Battle.AddSceneMonster);
        // Emptied once handed over, so that the next battle does not add the same monsters again.
        BattleGlobal.zelmirMonsterList.Clear();
    }
}
