/*
 * Keeps a stack of body segments in step with the stand's hit points and carries a rider on top.
 * CheckCharView builds the body on its first call, through InitCookTopInfo, then turns hit points
 * into a segment count; SetBodyGridCount adds or breaks segments and moves the rider to the new
 * height. AddOwner and ReleaseOwner switch the rider's movement, weapons and immunity.
 * InitCookTopInfo has to run before UpdateLogic, which uses the touch handler made there.
 */
namespace BattleField;

/// <summary>The cooking stand: a stack of segments that takes the blows meant for its rider and shrinks as it does.</summary>
public sealed class CharStateCookTop : CharState
{
    private const string SegmentPath = "SkeWeapon/FbxWeapon";
    private const string BreakEffectPath = "Assets/GameRes/Weapons/Weapon_011/VfxWeapon_011_AttackDie.blueprint";
    private const float BreakEffectTime = 5;
    private const float BoxWidthPerRadius = 2 * 0.7f;
    private const float BoxHeight = 6;
    private const float RiderImmuneTime = 999999;
    private const float ImmuneTimeAfterRide = 1;
    private const float HammerDistanceOnFoot = 1.5f;

    // The segments above the first, from the bottom up.
    private readonly Stack<Node> bodyObjects = [];
    /// <summary>
    /// The bottom segment and the template for the ones above it. It is null until InitCookTopInfo
    /// has run.
    /// </summary>
    private Node bodyObj = null!;
    private ChaTouchHandler touchHandler = null!;

    /// <summary>
    /// Height of one segment: the mesh's own height times its local scale, or 0 when no mesh is
    /// found.
    /// </summary>
    public float bodyGridHeight { get; private set; }

    /// <summary>The segments that stand; never fewer than one.</summary>
    public int bodyGridCount => bodyObjects.Count + 1;

    public int bodyGridMaxCount { get; private set; } = 1;

    public override void InitData(
        string blueprint, int side, Vector3 pos, float degree, ChaProperty chaProperty, string unitAnimInfo, bool moveCurve,
        MoveType moveType)
    {
        charType = CharType.CookTop;
        // The moveType argument is not used; the stand is set up as a ground character whatever
        // the caller passes.
        base.InitData(blueprint, side, pos, degree, chaProperty, unitAnimInfo, moveCurve, MoveType.ground);
        Node.Name = "cookTop";
    }

    public void InitCookTopInfo()
    {
        // A body that is already found marks the set-up as done, so repeated calls add no second
        // collider or touch handler.
        if (bodyObj is not null)
        {
            return;
        }

        // Whole-number division: with cookGridHp at 100, 350 hit points give 3 segments, and 50
        // give 0, which is raised to 1.
        bodyGridMaxCount = Math.Max(MaxHp / Global.cookGridHp, 1);
        bodyObj = ViewObject.Find(SegmentPath) ?? throw new InvalidOperationException($"The stand's view has no {SegmentPath}.");
        bodyGridHeight = (bodyObj.GetInChildren<MeshRenderer>()?.Mesh?.Bounds.Size.Y ?? 0) * bodyObj.LocalScale.Y;
        var width = property.hitRadius * BoxWidthPerRadius;
        Node.Add<BoxCollider>(box => box.Size = new Vector3(width, BoxHeight, width));
        controlState = controlState with { canMove = false, canExtraMove = false, canRotate = false };
        touchHandler = new ChaTouchHandler(this);
    }

    public override void UpdateLogic(float deltaTime)
    {
        base.UpdateLogic(deltaTime);
        touchHandler.UpdateLogic(deltaTime);
    }

    public override void CheckCharView()
    {
        InitCookTopInfo();
        // Rounding up keeps a segment standing while any hit points are left: with 4 segments and
        // 100 hit points, 51 gives 3 and 1 gives 1. Hit points below zero count as 0.
        SetBodyGridCount(Math.Max(Maths.CeilToInt(resource.hp * bodyGridMaxCount / property.pkg[AttributeType.hp]), 0));
    }

    public void SetBodyGridCount(int count)
    {
        while (bodyGridCount < count)
        {
            var segment = bodyObj.Clone(bodyObj.Parent);
            // The count is read before the push, so the first clone sits one segment height up and
            // the second two.
            segment.LocalPosition = Vector3.UnitY * bodyGridHeight * bodyGridCount;
            bodyObjects.Push(segment);
        }

        // bodyGridCount cannot fall below 1, so for a count of 0 it is the failing TryPop on the
        // empty stack that ends the loop.
        while (bodyGridCount > count && bodyObjects.TryPop(out var top))
        {
            // The effect takes its place and angle from the segment, so it has to come before
            // Destroy.
            ShowBreak(top);
            top.Destroy();
        }

        // The bottom segment only shows the effect and is not destroyed here, since bodyObj is
        // still needed as the template.
        if (count <= 0 && !dead)
        {
            ShowBreak(bodyObj);
        }

        UpdateOwnerPos();
    }

    /// <summary>
    /// Puts the rider over the stand at the height of the whole stack: three segments of 0.5 give a
    /// Y of 1.5. Does nothing without a rider.
    /// </summary>
    public void UpdateOwnerPos() => ownerChar?.Node.Position = Node.Position.WithY(bodyGridHeight * bodyGridCount);

    public override void AddOwner(CharState owner)
    {
        base.AddOwner(owner);
        owner.immuneTime = RiderImmuneTime;
        SetRiding(owner, true);
        UpdateOwnerPos();
    }

    public override void ReleaseOwner()
    {
        // The base call comes last because the rider is still needed here to be made mobile again
        // and set down at height 0. A missing or destroyed rider is skipped.
        if (ownerChar.OrNull() is { } owner)
        {
            owner.SetImmuneTime(ImmuneTimeAfterRide);
            SetRiding(owner, false);
            (owner as CharStatePlayer)?.SetHammerToPlayerDistance(HammerDistanceOnFoot);
            owner.Node.Position = Node.Position.WithY(0);
        }

        base.ReleaseOwner();
    }

    protected override void OnKilled()
    {
        // The rider is let go first, while the stand is still in the battle and its position can
        // be used.
        ReleaseOwner();
        Get<BoxCollider>()?.IsEnabled = false;
        BattleManager.Instance.RemoveChar(this);
        ClearAfterDead();
    }

    private static void SetRiding(CharState rider, bool isRiding)
    {
        // Movement is switched for any rider, but only a player's weapons tagged muteWhenCookTop
        // are silenced, and their bullets are refreshed as the ride begins.
        rider.controlState.canMove = rider.controlState.canExtraMove = !isRiding;
        foreach (var weapon in rider.weapons)
        {
            if (rider is CharStatePlayer && weapon.HasTag(WeaponTags.muteWhenCookTop))
            {
                weapon.canAttack = !isRiding;
                if (isRiding)
                {
                    weapon.RefreshBullet(true);
                }
            }
        }
    }

    private void ShowBreak(Node segment) =>
        SceneVariants.CreateSightEffect(
            BreakEffectPath, segment.Position, segment.Euler.Y, property.scale, true, BreakEffectTime, "");
}
