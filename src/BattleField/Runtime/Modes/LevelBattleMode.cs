namespace BattleField;

/// <summary>The battle of a level: waves of monsters against the clock, with level-ups and a result screen.</summary>
public sealed partial class LevelBattleMode : BattleModeBase
{
    private const float CameraMoveTime = 1.8f;
    private const float FlattenTime = 2;
    private const int PlayerDelayMilliseconds = 1300;
    private const int HudDelayMilliseconds = 2000;
    private const int GroundAfterPlayerMilliseconds = 1000;
    private const float FirstWeaponDelay = 0.1f;

    public LevelBattleMode()
        : base(BattleModeType.LevelBattle) => mobSpawnSystem = new MobSpawnSystem();

    /// <summary>Read when the battle is entered.</summary>
    public LevelInfoConfig levelConfig { get; private set; } = null!;

    public MobSpawnSystem mobSpawnSystem { get; }

    private bool IsCurrent => ActiveBattle.Manager?.battleMode == this;

    public override void EnterBattle()
    {
        InitBattleConfig();
        base.EnterBattle();
        MoveCamera(Battle.levelBattleCameraPoint, CameraMoveTime, Battle.battleGround!.GetCameraEdge());
        BendingManager.Instance.OrNull()?.SetBendingAmount(0, FlattenTime);
        After(PlayerDelayMilliseconds, ShowBattle);
        After(HudDelayMilliseconds, ShowHudAndBegin);
    }

    public override void BeginBattle()
    {
        mobSpawnSystem.Start();
        Battle.BeginBattle();
        FlyAndActiveWeapons().Forget();
        var weapons =
            ActiveBattle.Player!.weapons.Select(weapon => $"id={weapon.model.id},level={weapon.model.configLevel?.id}   ");
        TGAManager.Instance.EventTrack("c_level_weapon", new() { ["weapons"] = string.Concat(weapons) });
    }

    public override void UpdateLogic(float deltaTime) => mobSpawnSystem.UpdateLogic(deltaTime);

    public override bool IsVictory() => mobSpawnSystem.IsLastWave() && base.IsVictory();

    public override void ExitBattle()
    {
        Battle.battleGround?.HideGround((ActiveBattle.Player?.Node ?? Battle.Node).Position, Global.LevelBattleEndChangeTime);
        base.ExitBattle();
    }

    /// <summary>The list's last entry serves every level beyond it; without a list there are no level-ups.</summary>
    public int GetLevelUpExp() =>
        levelConfig.expList.ElementAtOrDefault(Math.Min(levelConfig.expList.Count, ActiveBattle.Player?.level ?? 1) - 1);

    private void InitBattleConfig()
    {
        var record = DataManager.root.role.levelInfo;
        levelConfig = Configs.LevelInfoConfig.GetById(record.inLevelId)
            ?? throw new InvalidOperationException($"There is no level {record.inLevelId}.");
        var history = record.levelDetailInfo.GetValueOrDefault(record.inLevelId);
        mobSpawnSystem.SetCurrentLevelInfo(levelConfig, history?.loseCount ?? 0, history?.winCount ?? 0);
        Battle.levelTimeMax = levelConfig.duration;
        Battle.InitBattleGround(levelConfig.waves[0]!.groundPath);
    }

    private void ShowBattle()
    {
        EventDispatcher.Instance.DispatchEvent(EventType.HideZelmirWorldEnv);
        Battle.ShowPlayer();
        After(GroundAfterPlayerMilliseconds, ShowGroundItem);
    }

    private void ShowGroundItem() => Battle.battleGround?.ShowGroundItem(Battle.Node.Position, Global.LevelBattleBeginChangeTime);

    /// <summary>Runs a step of the staging later, unless the battle has been left by then.</summary>
    private void After(int milliseconds, Action step) => TimerScheduler.Instance.DelayCall(milliseconds, () =>
    {
        if (IsCurrent)
        {
            step();
        }
    });

    /// <summary>Each kind of weapon in the bag flies to the player and starts to fire when it arrives.</summary>
    private async Task FlyAndActiveWeapons()
    {
        await Wait.Seconds(FirstWeaponDelay);
        var data = DataManager.Instance;
        var kinds =
            data.CurWeaponBag().hole.Values.Select(key => data.GetWeapon(key)?.id ?? 0).Where(id => id > 0).Distinct().ToList();
        for (var i = 0; i < kinds.Count && IsCurrent; i++)
        {
            var group = Battle.weaponFlyGroup > 0 ? Battle.weaponFlyGroup : int.MaxValue;
            if (i % group == 0)
            {
                mainUI?.mouse.ShowWeapons();
            }

            if (FlyIn(kinds[i]))
            {
                await Wait.Seconds((i + 1) % group == 0 ? Battle.weaponFlyIntervalMore : Battle.weaponFlyIntervalFew);
            }
        }
    }

    /// <returns>False for a weapon with nothing to show, which is switched on at once.</returns>
    private bool FlyIn(int tid)
    {
        if (Configs.Weapon.GetById(tid)?.bullet is not { blueprint.Length: > 0 } bullet
            || ResourceManager.Instance.LoadSceneNode(bullet.blueprint) is not { } view)
        {
            ActiveWeapons(tid);
            return false;
        }

        var cameras = CameraManager.Instance;
        var edge = cameras.camera.ViewportToWorld(new Vector3(0.5f, 0, 0));

        // Behind the battle's own centre, wherever in the world that is.
        view.Position = new Vector3(edge.X, cameras.Node.Position.Y * 0.5f, Battle.Node.Position.Z - edge.Y);
        view.Add<MoveToTarget>()
            .Init(Battle.weaponFlyTime, ActiveBattle.Player?.Node, () => ActiveWeapons(tid), destroyOnFinish: true);
        return true;
    }
}
