namespace BattleField;

/// <summary>The cook as he is seen in the world and in battles, with the bag on his back and the marks around him.</summary>
public sealed class PlayerAvatar : Component
{
    public const string BlueprintPath = "Assets/GameRes/Players/Players_001/BlueprintPlayer_001.blueprint";

    /// <summary>The root of the body, which is squashed when he is hurt.</summary>
    public required Node skePlayer;

    public required Node bagContent;
    public Node? crossLine;

    /// <summary>The bag on show: at first the template's own.</summary>
    public Node? bag;

    private const string VigourEffectPath = "Assets/GameRes/Vfx/Blueprints/VfxEnemyCommon_01_NuQi.blueprint";

    private Node? effectVigour;
    private Animator? aniBag;
    private Vector3 targetPos;

    public Node? taskArrow { get; private set; }

    /// <summary>Puts on the model of the weapon bag in use.</summary>
    public void ChangePlayerBag()
    {
        if (DataManager.Instance.GetWeaponBag(DataManager.root.role.curWeaponBag)?.GetConfig() is { modelInGame.Length: > 0 } row)
        {
            bag.OrNull()?.Destroy();
            bag = ResourceManager.Instance.LoadSceneNode(row.modelInGame, bagContent);
            aniBag = bag?.GetInChildren<Animator>();
        }
    }

    public void OpenBag(bool open) => aniBag?.SetFlag("open", open);

    public void ShowEffectVigour(bool show)
    {
        if (show)
        {
            effectVigour ??= ResourceManager.Instance.LoadSceneNode(VigourEffectPath, Node);
        }

        effectVigour?.Active = show;
    }

    public void ShowCrossLine(bool show) => crossLine?.Active = show;

    /// <summary>Shows an arrow at his feet that keeps pointing there.</summary>
    public void SetTaskTarget(Vector3 position)
    {
        taskArrow ??= ResourceManager.Instance.LoadSceneNode(CharState.PlayerShadowPath, Node);
        taskArrow?.LocalPosition = Vector3.Zero;
        targetPos = position;
    }

    public void HideArrow()
    {
        taskArrow.OrNull()?.Destroy();
        taskArrow = null;
    }

    protected override void Started()
    {
        ChangePlayerBag();
        EventDispatcher.Instance.AddListener(EventType.PlayerWeaponBagChanged, ChangePlayerBag);
    }

    protected override void LateUpdated() => taskArrow?.LookAt(targetPos.WithY(taskArrow.Position.Y));

    protected override void Destroyed() =>
        EventDispatcher.Instance.RemoveListener(EventType.PlayerWeaponBagChanged, ChangePlayerBag);
}
