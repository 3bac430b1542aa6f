namespace BattleField;

/// <summary>The ground of a battle: the rectangles of the fighters and of the camera, and a dissolve to come and go by.</summary>
public sealed class BattleGround : Component
{
    /// <summary>At this distance from the dissolve's centre all of the ground shows.</summary>
    private const float MaxChangeDistance = 200;

    private const float Everywhere = 100000;

    /// <summary>How far a fighter that is kept off the solids stays from their surface: about the cook's own girth.</summary>
    private const float WalkerGirth = 0.4f;

    public required BoxCollider moveEdgeBox;
    public required BoxCollider cameraEdgeBox;
    public Node? groundItem;

    /// <summary>Shown once the ground has fully appeared.</summary>
    public Node? groundBg;

    public Renderer? groundItemMeshRenderer;
    public Material? groundItemMaterial;
    public Material? groundItemMaterialDissolution;

    private readonly List<SphereCollider> solids = [];
    private Edge moveEdge;
    private Action? groundChangeCallback;
    private float changeDuration;
    private float changeTimeElapsed;
    private float beginDistance;
    private float targetDistance;
    private EaseType easeType;

    public enum EaseType
    {
        Linear,
        EaseInQuad,
        EaseOutQuad,
    }

    /// <summary>The ground before this one, which stays underneath until this one has appeared.</summary>
    public Node? lastGroud { get; set; }

    public void InitGround()
    {
        moveEdge = GetMoveEdge();
        solids.Clear();
        Node.GetAllInChildren(into: solids);
        solids.RemoveAll(solid => solid.IsTrigger || solid.Node.Layer != BattleGlobal.LayerCharacterGround);
        HideGroundEnd();
    }

    public Edge GetMoveEdge() => EdgeOf(moveEdgeBox);

    public Edge GetCameraEdge() => EdgeOf(cameraEdgeBox);

    public Vector3 FixTargetPosition(Vector3 toPosition) =>
        new(Maths.Clamp(toPosition.X, moveEdge.x1, moveEdge.x2), toPosition.Y,
            Maths.Clamp(toPosition.Z, moveEdge.y1, moveEdge.y2));

    /// <summary>
    /// Keeps the end of a move inside the move edge and out of the solid things of the field, which the walking monsters
    /// go round as well. Pushed out of a solid, the end slides along its side.
    /// </summary>
    public Vector3 FixMoveVector(Vector3 fromPosition, Vector3 moveVector) =>
        (FixTargetPosition(OutOfSolids(fromPosition + moveVector)) - fromPosition).WithY(moveVector.Y);

    public bool CheckInEdge(Vector3 position) => FixTargetPosition(position) == position;

    public void ShowGroundItem(Vector3 centerPos, float duration)
    {
        groundItem?.Active = true;
        (beginDistance, targetDistance, easeType) = (0, MaxChangeDistance, EaseType.EaseInQuad);
        Dissolve(centerPos, 0, duration, ShowGroundEnd);
    }

    public void HideGround(Vector3 centerPos, float duration)
    {
        (beginDistance, targetDistance, easeType) = (MaxChangeDistance, 0, EaseType.EaseOutQuad);
        Dissolve(centerPos, Everywhere, duration, HideGroundEnd);
    }

    public void ShowGroundEnd()
    {
        groundBg?.Active = true;
        SetDistance(Everywhere);
        groundItemMeshRenderer?.Material = groundItemMaterial;
        lastGroud?.Destroy();
        Node.LocalPosition = Vector3.Zero;
    }

    public void HideGroundEnd()
    {
        groundBg?.Active = false;
        groundItem?.Active = false;
    }

    protected override void Updated()
    {
        if (changeDuration <= 0)
        {
            return;
        }

        changeTimeElapsed += Clock.Delta;
        var t = Maths.Clamp01(changeTimeElapsed / changeDuration);
        var eased = easeType switch { EaseType.EaseInQuad => t * t, EaseType.EaseOutQuad => t * (2 - t), _ => t };
        SetDistance(Maths.Lerp(beginDistance, targetDistance, eased));
        if (t == 1)
        {
            changeDuration = 0;
            groundChangeCallback?.Invoke();
        }
    }

    // A ground that is replaced before it has appeared still holds the one before it.
    protected override void Destroyed() => lastGroud?.Destroy();

    private Vector3 OutOfSolids(Vector3 place)
    {
        foreach (var solid in solids)
        {
            if (solid.IsRunning)
            {
                var bounds = solid.Bounds;
                place = place.KeptOutOfCircle(bounds.Center, bounds.Extents.X + WalkerGirth);
            }
        }

        return place;
    }

    private static Edge EdgeOf(BoxCollider box)
    {
        var (min, max) = (box.Node.Position - (box.Size / 2), box.Node.Position + (box.Size / 2));
        return new Edge { x1 = min.X, x2 = max.X, y1 = min.Z, y2 = max.Z };
    }

    private void Dissolve(Vector3 centre, float distance, float duration, Action atEnd)
    {
        (changeDuration, changeTimeElapsed, groundChangeCallback) = (duration, 0, atEnd);
        groundItemMeshRenderer?.Material = groundItemMaterialDissolution;
        groundItemMeshRenderer?.Values.Set("_DissolutionCenter", new Vector4(centre, 0));
        SetDistance(distance);
    }

    private void SetDistance(float distance) => groundItemMeshRenderer?.Values.Set("_DissolutionDistance", distance);
}
