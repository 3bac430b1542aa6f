using VeltraNative;

namespace Battle.Tests;

/// <summary>
/// A level battle that has just begun, on the packed content, without a server or a world. The player stands at the origin
/// facing +z, and nothing spawns unless the test gives a level. One <see cref="Stage.Step"/> is one step of the battle.
/// <code>
/// using var battle = new BattleStage();
/// var lemon = battle.Dummy(0, 3, hp: 50);
/// battle.Fire(battle.Shot(row => row.speed = 10));
/// battle.Run(1);
/// Assert.Equal(40, lemon.resource.hp);
/// </code>
/// </summary>
public sealed partial class BattleStage : Stage, IHostActivity
{
    private const string ManagerPath = "Assets/GameRes/BattleCommon/Common/Blueprints/BattleManager.blueprint";
    private const string OverlayPath = "Assets/GameRes/UI/BattleField/Blueprints/GlobalUI.blueprint";

    /// <summary>What every battle sends to; <see cref="CleanProcess"/> makes it the current sender.</summary>
    internal static readonly SilentServer Server = new();

    /// <param name="prepare">Runs before the battle is entered: it may add rows, change the role and set <see
    /// cref="Level"/>.</param>
    public BattleStage(Action<BattleStage>? prepare = null, int seed = 1)
        : base(seed)
    {
        Server.Requests.Clear();
        HostActivity.Attach(this);
        foreach (var (name, pack) in PackedContent.OpenAll())
        {
            BundleManager.Instance.AddBundle(name, pack);
        }

        ConfigManager.Instance.LoadConfigs();
        BuildScene();
        Role.weaponBags[BagKey] = new GDWeaponBag { key = BagKey, id = Add(new WeaponBag()).id };
        Role.curWeaponBag = BagKey;
        Level = LevelOf(new LevelWaveConfig { beginType = (int)WaveBeginType.Delay, beginParam = 9999 });
        prepare?.Invoke(this);
        Enter();
    }

    public BattleManager Manager => BattleManager.Instance;

    public CharStatePlayer Player => Manager.SelfPlayer!;

    public GDRole Role => DataManager.root.role;

    /// <summary>What <see cref="Enter"/> plays.</summary>
    public LevelInfoConfig Level { get; set; }

    /// <summary>What the battle has reported; null while it runs.</summary>
    public Fight_End? Report => Server.Requests.OfType<Fight_End>().SingleOrDefault();

    public bool? Won => Report?.win;

    /// <summary>What the host application has been sent, as JSON: analytics events and vibrations.</summary>
    public List<string> HostMessages { get; } = [];

    public List<BulletState> Bullets => Manager.bulletSystem.BulletList;

    public List<AoeState> Areas => Manager.aoeSystem.AoeList;

    /// <summary>The sight effects on show.</summary>
    public List<Node> Effects => [.. Manager.EffectContainer.Children.Where(effect => effect.Active)];

    /// <summary>
    /// Enters the level and runs through its staging. Call it again for a second battle after the first was left.
    /// </summary>
    public void Enter()
    {
        Role.levelInfo.inLevelId = Level.id;
        Manager.EnterBattle(Vector3.Zero, BattleModeType.LevelBattle);
        RunUntil(Manager.IsInBattle);
    }

    void IHostActivity._plixSendMsgToNative(string message) => HostMessages.Add(message);

    private void BuildScene()
    {
        var eye = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 20, -15) };
        var camera = eye.Add<Camera>();
        eye.Add<CameraManager>(manager => manager.camera = camera);
        new Node("Bending").Add<BendingManager>();
        ResourceManager.Instance.LoadSceneNode(ManagerPath);
        Global.selfPlayerView = ResourceManager.Instance.LoadSceneNode(PlayerAvatar.BlueprintPath);
        UIManager.Instance.OpenLevelWindow(ResourceManager.Instance.LoadSceneNode(OverlayPath)!);
        Step();
    }
}
