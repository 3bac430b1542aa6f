/*
 * Runs a single battle from entry to clearing and drives its steps. EnterBattle resets the data
 * and hands over to the mode, InitBattleGround loads the ground, and BeginBattle opens the fight
 * once ShowPlayer has made the player; from then on FixedStepped runs the logic and Updated the
 * views while pauseNum is 0 or less. Victory, death, the time limit and giving up all go through
 * CompleteLevel, which leaves the summing up to the mode. ExitBattle also goes to the mode, whose
 * base version calls ClearAllBattle to take down systems, characters and ground.
 */
using System.Diagnostics;

namespace BattleField;

public enum BattleFieldState
{
    None,
    Inited,
    LoadingBattle,
    InBattle,
    Ending,
}

public enum BattleModeType
{
    None,
    LevelBattle,
    ZelmirBattle,
}

/// <summary>Owns the one battle that can run: its life from entry to clearing, and the order of each step.</summary>
public sealed partial class BattleManager : SingletonOnce<BattleManager>
{
    /// <summary>
    /// This and StepSeconds describe one rate, 1 / 50 = 0.02, and must change together.
    /// </summary>
    public const int FrameRate = 50;
    public const float StepSeconds = 0.02f;

    private const int VictoryWaitMilliseconds = 3000;

    /// <summary>A pause that no window's closing can lift.</summary>
    private const int Stopped = 100;

    public required Node CharContainer;
    public required Node BulletContainer;
    public required Node AoeContainer;
    public required Node DropContainer;
    public required Node EffectContainer;
    public required Node ExpCollectTarget;
    public required Node levelBattleCameraPoint;
    public required Node zelmirBattleCameraPoint;

    /// <summary>Over a hop's animation, the share of its speed with which a hopping monster advances.</summary>
    public required Curve CharMoveSpeedCurve;

    public required int weaponFlyGroup;
    public required float weaponFlyIntervalFew;
    public required float weaponFlyIntervalMore;
    public required float weaponFlyTime;

    private PlayerController? mainInputController;
    private Node? groundObj;
    private Vector3 expCollectPos;
    /// <summary>
    /// 0 while no victory wait is running.
    /// </summary>
    private int gameEndTimer;
    /// <summary>
    /// Battle time left until Clock.Scale goes back to 1; at 0 or less there is nothing to undo.
    /// </summary>
    private float animTimeScaleTick;

    public BattleGround? battleGround { get; private set; }

    /// <summary>
    /// Stays true through Ending, until ClearAllBattle, so it does not mean the same as IsInBattle.
    /// </summary>
    public bool battleInited { get; private set; }

    public Queue<int> battleBoxQueue { get; } = new();

    public BattleFieldState state { get; private set; }

    public BattleModeBase? battleMode { get; private set; }

    public BattleModeType battleModeType { get; private set; }

    /// <summary>Logic and views run only while this is 0 or less.</summary>
    public int pauseNum { get; set; }

    public BattleData data { get; } = new();

    public AoeSystem aoeSystem { get; } = new();

    public BulletSystem bulletSystem { get; } = new();

    public DamageSystem damageSystem { get; } = new();

    public TimelineSystem timelineSystem { get; } = new();

    public DropSystem dropSystem { get; } = new();

    public SightEffectSystem sightEffectSystem { get; } = new();

    public float levelTime { get; set; }

    /// <summary>The time limit; 0 for none.</summary>
    public float levelTimeMax { get; set; }

    public bool autoLevelUp { get; set; }

    public int lvUpRefreshAmount { get; set; }

    public MainUIBattle? mainUI => battleMode?.mainUI;

    public bool IsInBattle() => state == BattleFieldState.InBattle;

    public bool IsLoadingBattleOrInBattle() => state is BattleFieldState.LoadingBattle or BattleFieldState.InBattle;

    public LevelBattleMode? GetLevelBattleMode() => battleMode as LevelBattleMode;

    public ZelmirBattleMode? GetZelmirBattleMode() => battleMode as ZelmirBattleMode;

    /// <summary>
    /// The mode is made before the other overload runs, so an unknown type throws with the state
    /// still untouched.
    /// </summary>
    public void EnterBattle(Vector3 centerPosition, BattleModeType mode) =>
        EnterBattle(centerPosition, BattleModeBase.CreateBattleMode(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode)));

    public void EnterBattle(Vector3 centerPosition, BattleModeBase mode)
    {
        state = BattleFieldState.LoadingBattle;
        data.ResetData();
        (Node.Position, pauseNum, levelTime) = (centerPosition, 0, 0);
        SoundManager.Instance.PlayBgm(Configs.Sounds.ins.bgmInGame);
        (battleMode, battleModeType) = (mode, mode.modeType);
        // The mode is stored before this call, since mainUI is read through battleMode. Logic
        // still waits for battleInited, which BeginBattle sets.
        mode.EnterBattle();
    }

    public void InitBattleGround(string path)
    {
        var ground = ResourceManager.Instance.LoadSceneNode(path, Node)
            ?? throw new ArgumentException($"There is no ground \"{path}\".");
        battleGround = ground.Require<BattleGround>();
        // A ground already there is kept just under the new one, at -0.01, and passed to
        // lastGroud, through which ClearAllBattle destroys it. This has to happen before groundObj
        // is overwritten.
        if (groundObj.Exists())
        {
            (groundObj.LocalPosition, battleGround.lastGroud) = (new Vector3(0, -0.01f, 0), groundObj);
        }

        groundObj = ground;
        battleGround.InitGround();
        if (CameraManager.CheckNotNull())
        {
            SightKeeper.Of(CameraManager.Instance.camera).Watch(ground);
        }
    }

    public void BeginBattle()
    {
        (Clock.FrameRate, Clock.FixedStep, levelTime) = (FrameRate, StepSeconds, 0);
        var player = SelfPlayer ?? throw new InvalidOperationException("A battle cannot begin without its player.");
        mainInputController = player.Node.Add<PlayerController>();
        mainInputController.InitController(player, mainUI?.Joystick);
        (state, battleInited) = (BattleFieldState.InBattle, true);
        player.DoWork(BuffTriggerType.OnBattleBegin);
        AddPetBuffs(player);
    }

    /// <summary>
    /// Pauses are counted, so two windows that each paused the game need two resumes.
    /// </summary>
    public void PauseGame() => pauseNum++;

    public void ResumeGame() => pauseNum--;

    /// <summary>Slows or speeds the whole game for a stretch of battle time.</summary>
    public void TimeScale(float scale, float duration) => (Clock.Scale, animTimeScaleTick) = (scale, duration);

    /// <summary>Only the first of the causes that can end a battle counts.</summary>
    public void CompleteLevel(bool isWin)
    {
        if (IsInBattle())
        {
            // The state changes first, so a later cause fails the test above. A logic step in
            // which this happens still runs to its end, because FixedStepped tests pauseNum only
            // before a step.
            state = BattleFieldState.Ending;
            pauseNum++;
            battleMode?.CompleteLevel(isWin);
        }
    }

    public void PlayerDeath()
    {
        data.playerDeadCount++;
        CompleteLevel(false);
    }

    public void GameEnd() => CompleteLevel(false);

    public void DebugWin() => CompleteLevel(true);

    /// <summary>
    /// Once the mode is won, a wait begins, and begins again with each kill; then the field must still be empty.
    /// </summary>
    public void JudgeBattleEnd()
    {
        if (battleMode?.IsVictory() != true)
        {
            return;
        }

        StopVictoryWait();
        gameEndTimer = TimerScheduler.Instance.DelayCall(VictoryWaitMilliseconds, () =>
        {
            // Cleared first, as this timer is spent and StopVictoryWait must not try to stop it
            // later.
            gameEndTimer = 0;
            // Monsters may have joined during the wait. Then nothing ends here, and it takes
            // another JudgeBattleEnd call to start a new wait.
            if (GetMonsterCount() == 0)
            {
                CompleteLevel(true);
            }
        });
    }

    public void ExitBattle()
    {
        pauseNum = Stopped;
        // The base mode destroys the HUD before it calls ClearAllBattle, so mainUI is null during
        // the clearing.
        battleMode?.ExitBattle();
    }

    public void ClearAllBattle()
    {
        // A wait left running could otherwise fire into the next battle.
        StopVictoryWait();
        GlobalUI.Instance.OrNull()?.ClearDialoguesAfterBattle();
        SelfPlayer?.ClearViewWhenBattleEnd();
        ClearSystems();
        ClearCharacters();
        groundObj?.DestroyNow();
        // The older ground is reached through battleGround, so the references are dropped only at
        // the end.
        battleGround?.lastGroud?.DestroyNow();
        SoundManager.Instance.StopAllEffects();
        PoolManager.Instance.Clear();
        battleBoxQueue.Clear();
        (groundObj, battleGround, controlHammer, mainInputController, battleMode) = (null, null, null, null, null);
        (battleModeType, pauseNum, state, battleInited) = (BattleModeType.None, Stopped, BattleFieldState.None, false);
    }

    public void ClearMonsterWithPower() => EventDispatcher.Instance.DispatchEvent(EventType.ClearMonsterBlood);

    public void ClearAllDrops() => dropSystem.ClearAllDrops();

    public void UpdateLogic(float deltaTime)
    {
        // The subtraction happens inside the test. With steps of 0.02, a duration of 0.05 goes to
        // 0.03, 0.01 and -0.01, and the speed returns to 1 in the third step. Once the tick is at
        // 0 or less, Clock.Scale is left alone.
        if (animTimeScaleTick > 0 && (animTimeScaleTick -= deltaTime) <= 0)
        {
            Clock.Scale = 1;
        }

        levelTime += deltaTime;
        battleMode?.UpdateLogic(deltaTime);
        mainInputController?.UpdateLogic(deltaTime);
        timelineSystem.UpdateLogic(deltaTime);
        // The mode, the player's input and the timelines may have moved characters, so the grid is
        // invalidated before the systems below can ask it.
        Nearby.Invalidate();
        aoeSystem.UpdateLogic(deltaTime);
        var bulletsBegan = Stopwatch.GetTimestamp();
        bulletSystem.UpdateLogic(deltaTime);
        var bulletTime = Stopwatch.GetElapsedTime(bulletsBegan);
        damageSystem.UpdateLogic(deltaTime);
        // The drops' step is timed here too, so the figure shown after "Char:" covers more than
        // the characters.
        var charactersBegan = Stopwatch.GetTimestamp();
        dropSystem.UpdateLogic(deltaTime);
        // Both passes share passIndex, so a visit must not start another pass. RemoveChar shifts
        // it back when it takes out the current or an earlier character.
        ForActiveCharacters(static (character, deltaTime) => character.UpdateLogic(deltaTime), deltaTime);
        ShowCosts(bulletTime, Stopwatch.GetElapsedTime(charactersBegan));
        mainUI?.battleJuice.Tick();
        // Reaching the limit exactly is still allowed. If the battle already ended earlier in this
        // step, CompleteLevel ignores the call.
        if (levelTimeMax > 0 && levelTime > levelTimeMax)
        {
            CompleteLevel(false);
        }
    }

    public void UpdateView(float deltaTime)
    {
        ForActiveCharacters(static (character, deltaTime) => character.UpdateView(deltaTime), deltaTime);
        dropSystem.UpdateView(deltaTime);
        sightEffectSystem.UpdateView(deltaTime);
    }

    protected override void Started()
    {
        ConfigManager.Instance.LoadConfigs();
        AttributePackage.InitConfig();
        SeparateLayers();
        (sightEffectSystem.EffectContainer, expCollectPos) = (EffectContainer, ExpCollectTarget.LocalPosition);
        EventDispatcher.Instance.AddListener(EventType.PauseGame, PauseGame);
        EventDispatcher.Instance.AddListener(EventType.ResumeGame, ResumeGame);
    }

    protected override void Destroyed()
    {
        EventDispatcher.Instance.RemoveListener(EventType.PauseGame, PauseGame);
        EventDispatcher.Instance.RemoveListener(EventType.ResumeGame, ResumeGame);
        base.Destroyed();
    }

    protected override void FixedStepped()
    {
        if (battleInited && pauseNum <= 0)
        {
            UpdateLogic(Clock.Delta);
        }
    }

    protected override void Updated()
    {
        // Escape gives the battle up as lost. It is read even while paused, and CompleteLevel
        // ignores it outside a fight.
        if (Input.WasPressed(Key.Escape) && !Input.IsTyping)
        {
            CompleteLevel(false);
        }

        if (!battleInited)
        {
            return;
        }

        if (pauseNum <= 0)
        {
            UpdateView(Clock.Delta);
        }

        // Runs during a pause too. The offset is added to the resting position taken in Started,
        // not to the current one, so it does not pile up from frame to frame.
        ExpCollectTarget.LocalPosition = expCollectPos + CameraManager.Instance.GetOffset();
    }

    /// <summary>Walkers meet walkers and fliers fliers. The ground is only there to be cast at.</summary>
    private static void SeparateLayers()
    {
        int[] layers = [Layers.SelfPlayer, Layers.CharactersGround, Layers.CharactersFly, Layers.CharactersNoPhysics];
        foreach (var layer in layers)
        {
            Physics.SetLayersMeet(layer, Layers.Ground, false);
            Physics.SetLayersMeet(layer, Layers.CharactersNoPhysics, false);
            // True only for the fliers' own layer, so fliers meet each other but not the other
            // three. A pair not named in this loop, such as SelfPlayer with CharactersGround, is
            // left as it was.
            Physics.SetLayersMeet(layer, Layers.CharactersFly, layer == Layers.CharactersFly);
        }
    }

    private void StopVictoryWait()
    {
        if (gameEndTimer != 0)
        {
            TimerScheduler.Instance.StopTimer(gameEndTimer);
            gameEndTimer = 0;
        }
    }

    private void ClearSystems()
    {
        timelineSystem.ClearAll();
        aoeSystem.ClearAll();
        bulletSystem.ClearAll();
        dropSystem.ClearAllDrops();
        sightEffectSystem.ClearAllEffects();
        damageSystem.ClearAll();
        ObstacleList.Clear();
    }

    private void ShowCosts(TimeSpan bullets, TimeSpan characters)
    {
        // The text is built only while it can be seen. The casts cut off fractions, so 1.9 ms
        // shows as 1.
        if (mainUI?.BattleInfoText is { Node.ActiveInTree: true } text)
        {
            text.Text = $"bullet:{(int)bullets.TotalMilliseconds}\nChar:{(int)characters.TotalMilliseconds}-{CharList.Count}";
        }
    }
}
