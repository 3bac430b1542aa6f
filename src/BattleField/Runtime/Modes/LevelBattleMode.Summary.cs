/*
 * Closes a level battle: it reports the result, plays a win or loss scene and opens the result
 * window. Summary drives this, calling TrackEnd and Report before its first await, then Celebrate
 * or Mourn. The battle can be left while it waits, so Summary tests IsCurrent after both of its
 * awaits.
 */
namespace BattleField;

public sealed partial class LevelBattleMode
{
    private const string FireworksPath = "Assets/GameRes/Vfx/Blueprints/VfxCommonWinYanHua.blueprint";
    private const string ShatterPath = "Assets/GameRes/Vfx/Blueprints/VfxCommonDieSuiLIe.blueprint";
    private const float BannerTime = 0.8f;
    private const float PauseBeforeResult = 1;
    private const float ShatterTime = 3;

    protected override async Task Summary(bool isWin)
    {
        var player = ActiveBattle.Player!;
        // Sent before the request, so the event goes out whatever the server answers.
        TrackEnd(player.property.pkg);
        var resp = await FightService.End(Report(isWin, player.property.pkg));
        if (!IsCurrent)
        {
            return;
        }

        if (resp.code != 0)
        {
            UIManager.Instance.ShowTips(resp.error);
            // A refused report turns a win into a loss, for the scene as well as for the result
            // window.
            isWin = false;
        }

        SlowDown(isWin);
        await (isWin ? Celebrate(player) : Mourn(player));
        // Stands before the IsCurrent test, so the scale returns to 1 even if the battle was left
        // during the scene.
        Clock.Scale = 1;
        if (IsCurrent)
        {
            Battle.TimeScale(1, 0);
            var rewards = (resp.code == 0 ? resp.GetData()?.items : null) ?? [];
            UIManager.Instance.OpenPopWindow(UIDef.GameEndPop, args: (isWin, levelConfig.id, rewards));
        }
    }

    private static async Task Celebrate(CharStatePlayer player)
    {
        player.PlayWinAni();
        var uIGameEndPass = ResourceManager.Instance.LoadSceneNode(UIDef.UIGameEndPass, UIRoot.Instance.TopLayer);
        ResourceManager.Instance.LoadSceneNode(FireworksPath, player.Node)?.LocalPosition = Vector3.Zero;
        await Wait.Seconds(BannerTime);
        // The banner may have gone during the wait, hence the OrNull.
        uIGameEndPass.OrNull()?.Destroy();
        await Wait.Seconds(PauseBeforeResult);
    }

    private static async Task Mourn(CharStatePlayer player)
    {
        if (!player.dead)
        {
            player.PlayDeadAni();
        }

        Battle.CreateSightEffect(ShatterPath, player.Node.Position, 0, Vector3.One, true, ShatterTime, "");
        Dismiss(player);
        await Wait.Seconds(PauseBeforeResult);
    }

    private Fight_End Report(bool isWin, AttributePackage pkg)
    {
        var data = Battle.data;
        // Caps the reported diamonds by the day's allowance: with a maximum of 50 and 45 already
        // dropped, 8 collected are reported as 5. With 52 already dropped the allowance is -2,
        // which is raised to 0.
        var diamondsLeftToday = (int)pkg[AttributeType.diamondDailyMax] - DataManager.Instance.GetDailyDropDiamond();
        return new Fight_End
        {
            win = isWin,
            killMonsters = new(data.dicKillWaveMonsters),
            wave = mobSpawnSystem.GetCurWave(),
            coin = data.coin,
            diamond = Math.Min(data.diamond, Math.Max(diamondsLeftToday, 0)),
            items = new(data.dicDropGroup),
        };
    }

    private void TrackEnd(AttributePackage pkg)
    {
        var chosen = Battle.data.lvUpBuffMap.Values.SelectMany(ids => ids);
        // Relies on attack1 to attack6 following attack0 without gaps in the enum.
        var attacks = Enumerable.Range(1, 6).Select(n => $"attack{n}:{pkg[AttributeType.attack0 + n]},");
        TGAManager.Instance.EventTrack("c_level_end", new()
        {
            ["levelId"] = levelConfig.id,
            ["time"] = Battle.levelTime,
            ["lvBuffs"] = string.Concat(chosen.Select(id => $"{Configs.LvUpBuff.GetById(id)?.name}   ")),
            ["property"] = $"{string.Concat(attacks)}moveSpeed:{pkg[AttributeType.moveSpeed]}",
        });
    }
}
