namespace BattleField;

public partial class CharState
{
    public const string PlayerShadowPath = "Assets/GameRes/BattleCommon/Common/Blueprints/CharShadowWithPoint.blueprint";
    public const string ShadowPath = "Assets/GameRes/BattleCommon/Common/Blueprints/BendingShadow_01.blueprint";

    /// <summary>How much wider than the body a new shadow is.</summary>
    private const float hitOff = 0.2f;

    private const float BorrowedViewScaleTime = 1;
    private const float LandingTime = 0.5f;

    private readonly List<string> animOrder = [];
    private readonly Dictionary<string, Node?> bindPointMap = [];
    private Tween? lift;

    /// <summary>Made by the set-up. The character owns its height and scale, so clips animate its children.</summary>
    public Node ViewObject { get; private set; } = null!;

    /// <summary>The view's first mesh: the one that shows damage stages.</summary>
    public MeshRenderer? meshRenderer { get; private set; }

    public Animator? animator { get; private set; }

    public UnitAnim? unitAnim { get; private set; }

    public Node? shadowObj { get; private set; }

    public Node? underSignObj { get; protected set; }

    protected bool IsViewBorrowed => ViewObject.Exists() && ViewObject == Global.selfPlayerView;

    public virtual void UpdateCharSceneNode(string blueprint)
    {
        if (!IsViewBorrowed)
        {
            ViewObject.OrNull()?.Destroy();
        }

        ViewObject = charType == CharType.SelfPlayer && Global.selfPlayerView.Exists()
            ? Borrow(Global.selfPlayerView)
            : Build(blueprint);
        bindPointMap.Clear();
        bindPointMap[BattleGlobal.CharBindPointSelf] = ViewObject;
        meshRenderer = ViewObject.GetInChildren<MeshRenderer>();
        animator = ViewObject.GetInChildren<Animator>();
        unitAnim ??= new UnitAnim(animator, AnimKey.Idle);
        unitAnim.SetAnimator(animator);
        CheckCharView();
    }

    /// <summary>Lets a kind's look follow its resources.</summary>
    public virtual void CheckCharView()
    {
    }

    public int GetLayer() =>
        charType == CharType.SelfPlayer ? BattleGlobal.LayerSelfPlayer
        : moveType == MoveType.fly ? BattleGlobal.LayerCharacterFly
        : BattleGlobal.LayerCharacterGround;

    /// <summary>Takes off or lands. Nothing happens, the callback included, when the type stays the same.</summary>
    /// <param name="flyHeight">0 or less for the usual height.</param>
    /// <param name="time">Below 0 for the usual time.</param>
    public virtual void SetMoveType(MoveType moveType, float flyHeight = 0, float time = -1, Action? action = null)
    {
        if (moveType == this.moveType)
        {
            return;
        }

        var wasFlying = this.moveType == MoveType.fly;
        this.moveType = moveType;
        Node.Layer = GetLayer();
        charMove.SetMoveType(moveType);
        if (moveType == MoveType.fly)
        {
            LiftView(flyHeight > 0 ? flyHeight : BattleGlobal.FlyHeight, MathF.Max(time, 0), action);
        }
        else if (moveType == MoveType.ground && wasFlying)
        {
            LiftView(0, time < 0 ? LandingTime : time, action);
            Play(AnimKey.Fall);
        }
        else if (moveType == MoveType.ground)
        {
            ViewObject.LocalPosition = ViewObject.LocalPosition.WithY(0);
            action?.Invoke();
        }
    }

    /// <summary>Asks for an animation, which starts at the end of the next movement step.</summary>
    public virtual void Play(string animName) => animOrder.Add(animName);

    public void ForcePlayAnimImmediately(string anim, float duration = 0) => unitAnim?.Play(anim, duration);

    public void PlayWinAni() => unitAnim?.Play(AnimKey.Win);

    public void PlayDeadAni() => unitAnim?.Play(AnimKey.Dead);

    public void PlayRaise() => unitAnim?.Play(AnimKey.Raise);

    public void PlayLanding() => unitAnim?.Play(AnimKey.Land);

    public void PlayMove() => unitAnim?.Play(AnimKey.Move);

    /// <summary>The clip's length in seconds; 0 when the view has no such clip.</summary>
    public float GetAniTime(string animationName) => animator?.LengthOf(animationName) ?? 0;

    public Material? GetSharedMaterial() => meshRenderer?.Material;

    /// <summary>Fits the view, the shadow and the ground marker to the body's size.</summary>
    public void UpdataScale()
    {
        ActiveBattle.Manager?.Nearby.Invalidate();
        ViewObject.OrNull()?.LocalScale = new Vector3(property.scale);
        shadowObj?.LocalScale = Disc(property.hitRadius);
        underSignObj?.LocalScale = Disc(property.hitRadius);
    }

    public void UpdateShadowPosition()
    {
        shadowObj?.SetPositionY(0);
        underSignObj?.SetPositionY(0);
    }

    /// <summary>The node of that name in the view, or the view itself for the empty key. A miss is remembered too.</summary>
    public Node? GetBindPointByKey(string pointKey)
    {
        if (!bindPointMap.TryGetValue(pointKey, out var point))
        {
            point = bindPointMap[pointKey] = ViewObject.FindChild(pointKey);
        }

        return point;
    }

    protected Node TakeGroundMark(string path, float radius) => TakeFromPool(path, Node, Disc(radius));

    protected void GiveBackUnderSign() => underSignObj = GiveBack(underSignObj);

    private static Vector3 Disc(float radius) => new(radius, 1, radius);

    private static Node TakeFromPool(string path, Node parent, Vector3 scale)
    {
        var node = PoolManager.Instance.Get(path);
        node.SetParent(parent, keepWorldPose: false);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, scale);
        return node;
    }

    private static Node? GiveBack(Node? node)
    {
        if (node.Exists() && PoolManager.CheckNotNull())
        {
            // Its pool may have been cleared since, and would then leave it where it is.
            node.Active = false;
            PoolManager.Instance.Return(node);
        }

        return null;
    }

    private void GiveBackShadow() => shadowObj = GiveBack(shadowObj);

    private Node Build(string blueprint)
    {
        var view = ResourceManager.Instance.LoadSceneNode(blueprint, Node) ?? new Node("View", Node);
        view.LocalScale = new Vector3(property.scale);
        return view;
    }

    private Node Borrow(Node view)
    {
        view.StopTweens();
        view.SetParent(Node);
        if (ActiveBattle.Manager?.battleModeType == BattleModeType.ZelmirBattle)
        {
            view.LocalScale = new Vector3(property.scale);
        }
        else
        {
            view.TweenScale(property.scale, BorrowedViewScaleTime);
        }

        return view;
    }

    private void LiftView(float height, float time, Action? action)
    {
        // A landing that is still under way would pull a new take-off back down.
        lift?.Stop();
        lift = ViewObject.TweenLocalY(height, time).Then(action);
    }
}
