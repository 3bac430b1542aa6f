using Zelmir;

namespace Jump;

/// <summary>The panel of a jump gate: it prices the entry, brings up the game, and returns to the world.</summary>
public sealed partial class UIJumpZelmir : Component, IJumpEntryPanel
{
    private const string EnergyIcon = "Assets/GameRes/UI/MainInterFace/Textures/EnergyIcon.png";
    private const string DiamondIcon = "Assets/GameRes/UI/MainInterFace/Textures/DiamondIcon.png";
    private const int WorldPage = 2;
    private const int CurtainDelayMs = 500;
    private const float FlightTime = 1;
    private const float ViewDistance = 2.5f;
    private const float ViewHeight = 8;
    private const float GazeHeight = 5;
    private const float Far = 100000;

    public required Node mask;
    public required Node jumpPlayGround;
    public required Node openStageBtn;
    public required Node closeStageBtn;
    public required Image costIcon;
    public required Label costText;
    public required Image imgReward;
    public required Image beginCostEnergyIcon;
    public required Label beginCostEnergyText;
    public required Label texBtnName;
    public required Animator animator;

    private readonly PopActionHold popups = new();
    private ZelmirMapItemConfig mapItemConfig = null!;
    private Node mapItemTransform = null!;
    private Node playerTrans = null!;
    private JumpInit? jumpInit;
    private Vector3 cameraOriginPos;
    private Vector3 cameraOriginRot;
    private int curtainTimer;
    private bool isOpen;
    private bool isCameraAway;

    private static EventDispatcher Events => EventDispatcher.Instance;
    private static GDRole Role => DataManager.root.role;

    private JumpEnterCost? Cost => DataManager.Instance.GetJumpEnterCost(mapItemConfig.id);
    private GDJump? Record => DataManager.Instance.GetJumpInfo(mapItemConfig.id);

    public void Init(ZelmirMapItemConfig config, Node gate, Node player)
    {
        (mapItemConfig, mapItemTransform, playerTrans, texBtnName.Text) = (config, gate, player, config.name);
        SetJumpCost();
    }

    protected override void Started()
    {
        Events.AddListener<bool>(EventType.JumpLoaded, OnJumpLoaded);
        Events.AddListener<int, int>(EventType.JumpScore, OnJumpScore);
        Events.AddListener<int>(EventType.JumpOver, OnJumpOverCallback);
        Events.AddListener<int>(EventType.MenuZelmitMain, OnMenuZelmitMain);
        imgReward.Sprite = ResourceManager.Instance.LoadSprite(Configs.GlobalConfig.ins.jumpRewardIcon);
        animator.Play("Open");
    }

    protected override void Destroyed()
    {
        Events.RemoveListener<bool>(EventType.JumpLoaded, OnJumpLoaded);
        Events.RemoveListener<int, int>(EventType.JumpScore, OnJumpScore);
        Events.RemoveListener<int>(EventType.JumpOver, OnJumpOverCallback);
        Events.RemoveListener<int>(EventType.MenuZelmitMain, OnMenuZelmitMain);
        if (isOpen)
        {
            ReturnToWorld();
        }

        popups.Release();
    }

    private static bool Check(bool holds, string? tip)
    {
        if (!holds)
        {
            UIManager.Instance.ShowTips(tip);
        }

        return holds;
    }

    /// <summary>While the game stands in front of the world, the HUD is covered, and what the world pops up waits.</summary>
    private void CoverHud(bool isCovered)
    {
        MainUIZelmir.Instance.OrNull()?.IsCovered = isCovered;
        if (isCovered)
        {
            popups.Take();
        }
        else
        {
            popups.Release();
        }
    }

    private bool CheckCanJump() => Check(Cost is not null, "今日跳一跳次数已用完");

    private bool CheckCanPay() => CheckCanJump() && Cost is { } cost
        && Check(Role.energy >= cost.energy, "体力不足") && Check(Role.diamond >= cost.diamond, "钻石不足");

    private void SetJumpCost()
    {
        var cost = Cost ?? Configs.JumpEnterCost.list[^1];
        var (icon, price, owned) =
            cost.diamond > 0 ? (DiamondIcon, cost.diamond, (long)Role.diamond) : (EnergyIcon, cost.energy, Role.energy);
        if (price > 0)
        {
            costIcon.Sprite = beginCostEnergyIcon.Sprite = ResourceManager.Instance.LoadSprite(icon);
            costText.Text = beginCostEnergyText.Text = $"x{price}";
            costText.Color = owned >= price ? Color.White : new Color(1, 0, 0);
            beginCostEnergyIcon.Node.Active = true;
        }
    }

    private void OnMenuZelmitMain(int tag) => openStageBtn.Active = tag == WorldPage;

    private void OnClickStart()
    {
        // A panel that is on its way out would take the game with it.
        if (isOpen || animator.State == "Exit" || !CheckCanPay())
        {
            return;
        }

        var camera = CameraManager.Instance;
        if (!isCameraAway)
        {
            (cameraOriginPos, cameraOriginRot) = (camera.Node.Position, camera.Node.Euler);
        }

        isOpen = isCameraAway = jumpPlayGround.Active = mask.Active = closeStageBtn.Active = true;
        CoverHud(true);
        curtainTimer = TimerScheduler.Instance.DelayCall(CurtainDelayMs, () => animator.Play("Loading"));
        var gate = mapItemTransform.Position;
        var viewpoint = (gate + (mapItemTransform.Forward * ViewDistance)).WithY(ViewHeight);
        camera.SetUnFollow();
        camera.Move(viewpoint,
            Quaternion.Looking(gate.WithY(gate.Y + GazeHeight) - viewpoint).ToEuler(), FlightTime, BringUpGame);
        SoundManager.Instance.StopBgm();
    }

    private void BringUpGame()
    {
        jumpInit ??= ResourceManager.Instance.LoadSceneNode(UIDef.UIJumpInit, Node)?.Require<JumpInit>();
        closeStageBtn.MakeLastSibling();
        openStageBtn.Active = false;
    }

    private void OnClickQuit()
    {
        animator.ResetTrigger("Game");
        animator.ResetTrigger("Loading");
        animator.Play("Close");
        ReturnToWorld();
        DestroyRewardItems();
        (mask.Active, closeStageBtn.Active, openStageBtn.Active) = (false, false, true);
        SetJumpCost();
    }

    private void ReturnToWorld()
    {
        isOpen = false;
        round++;
        UnLoadScene();
        if (CameraManager.Instance.OrNull() is not { } camera || !camera.camera.Exists())
        {
            popups.Release();
            return;
        }

        TimerScheduler.Instance.StopTimer(curtainTimer);
        SoundManager.Instance.PlayBgm();

        // The camera keeps the distance at which it starts to follow, so the cook must stand still until then.
        camera.Move(cameraOriginPos, cameraOriginRot, FlightTime, () =>
        {
            isCameraAway = false;
            CoverHud(false);
            if (playerTrans.Exists())
            {
                camera.SetFollow(playerTrans, new Edge(-Far, Far, -Far, Far));
            }
        });
    }

    private void UnLoadScene()
    {
        if (Scenes.Get(JumpInit.SceneName) is not null)
        {
            Events.DispatchEvent(EventType.JumpQuit);
        }

        jumpInit.OrNull()?.Cancel();
        jumpInit = null;

        // Queued behind a load that may still be under way.
        Scenes.UnloadAsync(JumpInit.SceneName).Forget();
    }
}
