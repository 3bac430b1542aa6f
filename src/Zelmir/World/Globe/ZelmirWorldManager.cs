/*
 * Prepares the globe scene and later hands over to the battle. Started sets the frame rate,
 * platform, configs and camera, then loads the HUD and at last the globe with its background.
 * LoadBattle or LoadBattle2 removes the HUD at once and this node after a delay.
 */
namespace Zelmir;

/// <summary>Sets up the scene in which a world is shown as a whole globe.</summary>
public sealed class ZelmirWorldManager : SingletonOnce<ZelmirWorldManager>
{
    public required Node zelmirParent;
    public required Node zelmirBgParent;
    public Vector3 cameraPos;
    public Vector3 cameraRotation;

    private const string GlobePath = "Assets/GameRes/Zelmirs/Zelmir_01/BlueprintZelmir_01.blueprint";
    private const string BackgroundPath = "Assets/GameRes/Zelmirs/Zelmir_01/BlueprintZelmir_01_Bg.blueprint";
    private const int FrameRate = 30;
    private const float CameraMoveTime = 1.8f;
    private const int LeaveMilliseconds = 1800;

    public Zelmir? zelmir { get; private set; }

    public MainUIZelmir? mainUI { get; private set; }

    public void LoadZelmir()
    {
        zelmir = LoadInto(zelmirParent, GlobePath).Require<Zelmir>();
        LoadInto(zelmirBgParent, BackgroundPath);
        // The background was loaded with an identity local rotation, so turning its parent turns
        // it towards the camera's target as well.
        zelmirBgParent.LookAt(CameraManager.Instance.targetPosition);
    }

    public void LoadBattle()
    {
        LoadBattle2();
        GmManager.HideConsole();
    }

    /// <summary>
    /// Leaves the console as it is, unlike LoadBattle. This node outlives the HUD by 1800
    /// milliseconds, so the globe scene's manager is still there while the battle node comes in.
    /// </summary>
    public void LoadBattle2()
    {
        Util.DestroySceneNode(mainUI);
        ResourceManager.Instance.LoadSceneNode(UIDef.BattleBlueprant);
        TimerScheduler.Instance.DelayCall(LeaveMilliseconds, () => Util.DestroySceneNode(this));
    }

    protected override void Started()
    {
        (Clock.FrameRate, Clock.FixedStep) = (FrameRate, 1f / FrameRate);
        PlatformManager.Instance.Init();
        // The HUD reads Configs as soon as it is created, so the configs are loaded before it.
        ConfigManager.Instance.LoadConfigs();
        CameraManager.Instance.SetUnFollow();
        CameraManager.Instance.Move(cameraPos, cameraRotation, CameraMoveTime);
        mainUI = ResourceManager.Instance.LoadSceneNode(UIDef.ZelmirMainUI)!.Require<MainUIZelmir>();
        UIManager.Instance.OpenLevelWindow(mainUI.Node);

        // Nobody walks here, and the stick would take the touches that turn the globe.
        mainUI.joystick.Node.Active = false;
        LoadZelmir();
    }

    protected override void OnClear() => Util.DestroySceneNode(mainUI);

    /// <summary>
    /// Resets the local pose after loading, so that the node takes its place, turn and size from
    /// the parent alone.
    /// </summary>
    private static Node LoadInto(Node parent, string path)
    {
        var node = ResourceManager.Instance.LoadSceneNode(path, parent)!;
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return node;
    }
}
