/*
 * Stages the opening timeline and then gives the world back to normal play. Started opens the
 * bubble window, listens to the timeline, binds its tracks and lends the camera to the story's
 * rig. During play, OnPauseForChoose holds the timeline and ContinueAfterChoose lets it go on.
 * When it stops, OnPlayEnd restores the camera and the centre of the bend, destroys this node and,
 * if a monster's territory is selected, starts FightFirstBattle.
 */
namespace Zelmir;

/// <summary>Plays a newcomer's story, which ends inside the first territory and starts its fight.</summary>
public sealed class OpeningManager : SingletonOnce<OpeningManager>
{
    /// <summary>
    /// Tracks are looked up by these exact strings, so they must match the names in the timeline.
    /// The numbers do not follow the bubbles' order: bubble 2 is on (3) and bubble 1 on (4).
    /// </summary>
    public const string BindingNameCamera = "Animation Track";
    public const string BindingNamePlayer = "Animation Track (1)";
    public const string BindingNamePlayerSke = "Animation Track (2)";
    public const string BindingNameBubble02 = "Animation Track (3)";
    public const string BindingNameBubble01 = "Animation Track (4)";
    public const string BindingNameBubble03 = "Animation Track (5)";
    public const string BindingNameBubble04 = "Animation Track (6)";
    public const string BindingNameBubble05 = "Animation Track (7)";
    public const string BindingNameBubble06 = "Animation Track (8)";
    public const string BindingNameBubble07 = "Animation Track (9)";
    public const string BindingNameCartoon = "Animation Track (10)";
    public const string BindingNameBubble08 = "Animation Track (11)";

    public required TimelinePlayer director;

    /// <summary>The rig that carries the camera through the story.</summary>
    public required Node CameraContainerAnimator;

    /// <summary>The story's own cook, whose last pose the player takes.</summary>
    public required Node playerTrans;

    private const float StartYaw = 90;

    private readonly Dictionary<string, TrackBinding> bindingMap = [];
    private OpeningUI? openingUI;

    /// <summary>The timeline's latest signal.</summary>
    public Cue? notification { get; private set; }

    /// <summary>
    /// An unknown name logs an error and assigns nothing.
    /// </summary>
    public void SetTrackBinding(string trackName, Node target) => Track(trackName)?.Target = target;

    public Node? GetTrackBinding(string trackName) => Track(trackName)?.Target;

    public void OnPauseForChoose() => director.Pause();

    public void ContinueAfterChoose() => director.Resume();

    public void LandingMusic() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.landing);

    protected override void Started()
    {
        // Without a world nothing is opened, bound or subscribed, and openingUI stays null.
        if (BendingWorldManager.Instance.OrNull() is not { } world)
        {
            return;
        }

        openingUI = ResourceManager.Instance.LoadSceneNode(UIDef.OpeningTimelineBubble)!.Require<OpeningUI>();
        UIManager.Instance.OpenTopWindow(openingUI.Node);
        director.Stopped += OnPlayEnd;
        director.Signalled += signal => notification = signal;
        (world.selfPlayer.Node.Position, world.selfPlayer.Node.Euler) = (Vector3.Zero, new Vector3(0, StartYaw, 0));
        world.selfPlayer.HideArrow();
        // Needs the loaded window, whose nodes become the targets of the bubble tracks.
        BindTracks(openingUI);

        var cameras = CameraManager.Instance;
        cameras.IsEnabled = false;
        var camera = cameras.camera.Node;
        // The local pose is reset after the change of parent, so the camera sits exactly on the
        // rig; an offset kept from before would shift the whole story.
        camera.SetParent(CameraContainerAnimator);
        (camera.LocalPosition, camera.LocalRotation, camera.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        (BendingManager.Instance.centerTransform, BendingManager.Instance.centerPosition) = (Node, Vector3.Zero);
        SoundManager.Instance.PlayBgm(Configs.Sounds.ins.newPlayer);
    }

    // The interface outlives scenes, and a lost connection can end the story at any point.
    protected override void OnClear() => Util.DestroySceneNode(openingUI);

    /// <summary>
    /// Uses no instance state, so it can carry on after OnPlayEnd has destroyed this node.
    /// </summary>
    private static async Task FightFirstBattle(BendingWorldManager world, BendingGroundEnvItemMonster territory)
    {
        // Comes before the request, so the opening counts as completed even if the battle does not
        // begin.
        world.CompleteNewbieOpening();

        // The HUD comes with the return from the battle, so without one the player could neither walk nor try again.
        if (!await territory.BeginZelmerBattle() && world.Exists())
        {
            // Reached only if the battle did not begin; the world is checked after the wait
            // because the scene can go away meanwhile.
            world.InitWorld(BattleModeType.ZelmirBattle);
        }
    }

    private void BindTracks(OpeningUI ui)
    {
        foreach (var binding in director.Bindings)
        {
            // Fills the map that the SetTrackBinding calls below read. Of two bindings with one
            // name the first is kept, where Add would throw.
            bindingMap.TryAdd(binding.Name, binding);
        }

        SetTrackBinding(BindingNameCamera, CameraContainerAnimator);
        SetTrackBinding(BindingNameBubble01, ui.bubble1);
        SetTrackBinding(BindingNameBubble02, ui.bubble2);
        SetTrackBinding(BindingNameBubble03, ui.bubble3);
        SetTrackBinding(BindingNameBubble04, ui.bubble4);
        SetTrackBinding(BindingNameBubble05, ui.bubble5);
        SetTrackBinding(BindingNameBubble06, ui.bubble6);
        SetTrackBinding(BindingNameBubble07, ui.bubble7);
        SetTrackBinding(BindingNameBubble08, ui.bubble8);
        SetTrackBinding(BindingNameCartoon, ui.cartoon);
    }

    private TrackBinding? Track(string name)
    {
        if (!bindingMap.TryGetValue(name, out var binding))
        {
            LogUtil.LogError($"Track '{name}' not found.");
        }

        // Null after a miss, which is why both callers use a null-conditional access.
        return binding;
    }

    private void OnPlayEnd(TimelinePlayer _)
    {
        var (world, cameras) = (BendingWorldManager.Instance, CameraManager.Instance);
        (world.selfPlayer.Node.Position, world.selfPlayer.Node.Rotation) = (playerTrans.Position, playerTrans.Rotation);
        // Detached before this node is destroyed, so the camera cannot be destroyed along with a
        // rig that hangs below it.
        cameras.camera.Node.SetParent(null);
        cameras.IsEnabled = true;
        world.InitCamera();
        // Started made this node the centre of the bend, so the centre must move to the player
        // before the node is destroyed.
        BendingManager.Instance.centerTransform = world.selfPlayer.bendingCenterTransform;
        Node.Destroy();
        TGAManager.Instance.EventTrack("c_end_new", []);
        // With no monster's territory selected, the story ends here and the player is simply left
        // in the world.
        if (world.ground.curEnvItem is BendingGroundEnvItemMonster territory)
        {
            FightFirstBattle(world, territory).Forget();
        }
    }
}
