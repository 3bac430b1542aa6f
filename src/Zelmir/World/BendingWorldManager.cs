namespace Zelmir;

/// <summary>Builds the world, lends it to the battles, and restarts the game after a disconnection.</summary>
public sealed partial class BendingWorldManager : SingletonOnce<BendingWorldManager>
{
    public required Node worldContainer;

    /// <summary>The scenery, which a level battle hides.</summary>
    public required Node worldEnvContainer;
    public required Node zelmirBgParent;

    /// <summary>Its position is the camera's offset from the player, and its rotation the camera's.</summary>
    public required Node zelmirCameraPos;
    public required Node battleCameraPos;
    public required ZelmirPlayer selfPlayer;
    public required BendingGround ground;

    private const string StartupScene = "Startup";
    private const int WorldFrameRate = 30;
    private const int RestartDelayMilliseconds = 1000;
    private const float CameraMoveTime = 0.2f;
    private const float BendTime = 1;
    private const float Boundless = 100000;

    private static readonly Color Background = Color.FromBytes(0, 162, 137);

    /// <summary>The HUD, which exists neither in a battle nor in the opening.</summary>
    public MainUIZelmir? mainUI { get; private set; }

    /// <summary>True while a newcomer's opening story is due or playing.</summary>
    public bool inOpening { get; private set; }

    private static GDRole Role => DataManager.root.role;

    /// <summary>Builds the view for a player who comes from a battle of that kind, or from the login.</summary>
    public void InitWorld(BattleModeType battleModeType)
    {
        InitSelfPlayer(battleModeType);
        InitCamera();
        var bending = BendingManager.Instance;
        bending.centerTransform = selfPlayer.bendingCenterTransform;
        bending.SetBendingAmount(DataManager.Instance.GetSettingsValue(SettingType.zelmir), inOpening ? 0 : BendTime);
        if (!inOpening)
        {
            InitUI();
        }

        CameraManager.Instance.camera.Background = Background;
        var sight = SightKeeper.Of(CameraManager.Instance.camera);
        sight.Watch(ground.groundEnv);
        sight.Watch(ground.grassContainer);
        MapLabelLayout.Of(CameraManager.Instance.camera);

        // The map follows the view, which the battle's character carries, so it keeps reacting in a territory's battle.
        ground.InitMapItems(inOpening ? selfPlayer.Node : Global.selfPlayerView!);
    }

    /// <summary>Takes the camera to its place behind the player, from where it follows.</summary>
    public void InitCamera()
    {
        var cameras = CameraManager.Instance;
        MoveBehindPlayer(inOpening ? 0 : CameraMoveTime, () =>
        {
            // The player may have walked on during the move, which must not become part of the offset.
            MoveBehindPlayer(0, null);
            cameras.SetFollow(selfPlayer.Node, new Edge(-Boundless, Boundless, -Boundless, Boundless));
        });

        void MoveBehindPlayer(float seconds, Action? then) =>
            cameras.Move(zelmirCameraPos.Position + selfPlayer.Node.Position, zelmirCameraPos.Euler, seconds, then);
    }

    /// <summary>Leaves the world for a battle around the player, unless one is already under way.</summary>
    public void LoadBattle(BattleModeType type)
    {
        if (BattleManager.Instance.state != BattleFieldState.None)
        {
            return;
        }

        // Before the battle, which starts its count of pauses afresh.
        GmManager.HideConsole();
        mainUI.OrNull()?.Node.Destroy();
        mainUI = null;

        // The keys walk the player into a camp even behind a page, which has switched the bend off.
        BendingManager.Instance.ResetBendKeyword();
        Global.battleOffsetPosition = selfPlayer.Node.Position;
        CameraManager.Instance.SetUnFollow();
        BattleManager.Instance.EnterBattle(Global.battleOffsetPosition, type);
        SetTaskTarget(false);
    }

    /// <summary>Does nothing: the world is built when its scene starts.</summary>
    public void LoadZelmir()
    {
    }

    public void CompleteNewbieOpening()
    {
        inOpening = false;
        var view = PlayerView();
        selfPlayer.SetViewSceneNode(view);
        ground.SetPlayerTrans(view);
        RoleService.FunctionUnlockShow(new Role_FunctionUnlockShow { functionId = (int)FunctionType.newbieOpen }).Forget();
    }

    public void RestartGame()
    {
        if (BattleManager.Instance.IsInBattle())
        {
            BattleManager.Instance.PauseGame();
        }

        UIManager.Instance.ClearAllWindows();

        // The HUDs would otherwise run for a frame after the scene that they read has gone.
        UIRoot.Instance.LevelLayer.DestroyChildren();
        Tweens.StopAll();
        PoolManager.Instance.Clear();
        SoundManager.Instance.Release();
        TimerScheduler.Instance.Clear();
        Global.selfPlayerView = null;
        Scenes.Load(StartupScene);
    }

    protected override void Started()
    {
        if (string.IsNullOrEmpty(Net.URL))
        {
            Scenes.Load(StartupScene);
            return;
        }

        PrepareProcess();
        inOpening = !DataManager.Instance.IsFunctionUnlock((int)FunctionType.newbieOpen);
        UIRoot.Instance.ResetWorldCamera();
        if (!GlobalUI.CheckNotNull() && ResourceManager.Instance.LoadSceneNode(UIDef.GlobalUI) is { } overlay)
        {
            UIManager.Instance.OpenLevelWindow(overlay);
        }

        InitWorld(BattleModeType.None);
        AddListeners();
        RoleService.FinishLoading(new Role_FinishLoading());
        if (inOpening)
        {
            ResourceManager.Instance.LoadSceneNode(UIDef.OpeningTimelineBlueprint);
            TGAManager.Instance.EventTrack("c_start_new", []);
        }

        SetTaskTarget(false);
    }

    private static void PrepareProcess()
    {
        DataManager.Instance.SetSettings();
        (Clock.FrameRate, Clock.FixedStep) = (WorldFrameRate, 1f / WorldFrameRate);
        PlatformManager.Instance.Init();
        ConfigManager.Instance.LoadConfigs();
        AttributePackage.InitConfig();
        Net.RegisterGameListeners();
    }

    private static Node PlayerView() => Global.selfPlayerView = Global.selfPlayerView.OrNull()
        ?? ResourceManager.Instance.LoadSceneNode(UIDef.SelfPlayerBlueprint)
        ?? throw new FileNotFoundException("The player has no template.", UIDef.SelfPlayerBlueprint);

    private void InitSelfPlayer(BattleModeType type)
    {
        if (inOpening)
        {
            return;
        }

        var view = PlayerView();
        if (type == BattleModeType.ZelmirBattle)
        {
            (selfPlayer.Node.Position, selfPlayer.Node.Rotation) = (view.Position, view.Rotation);
        }
        else if (type == BattleModeType.None)
        {
            selfPlayer.SetPositionFromServerData();
        }

        selfPlayer.SetViewSceneNode(view);
    }

    private void InitUI()
    {
        if (ResourceManager.Instance.LoadSceneNode(UIDef.ZelmirMainUI) is { } hud)
        {
            mainUI = hud.Require<MainUIZelmir>();
            UIManager.Instance.OpenLevelWindow(hud);
        }
    }
}
