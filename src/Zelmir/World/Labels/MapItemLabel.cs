namespace Zelmir;

/// <summary>A label that floats over a map item. World canvases are not bent, so it keeps itself on the globe.</summary>
[ExecutionOrder(AfterTheBend)]
public abstract class MapItemLabel : Component
{
    /// <summary>The order of whatever reads the bend or the camera, which both move late in the frame.</summary>
    public const int AfterTheBend = 10;

    /// <summary>
    /// How near the camera a label may come, as a share of the player's distance from it. Nearer, it would be drawn
    /// several times its size, over the player and across the screen's edge, so it is left out until it is farther again.
    /// </summary>
    public const float NearestShare = 0.7f;

    /// <summary>How far from the screen's left and right edges a label is kept, so that none is cut by them.</summary>
    public const float EdgeMargin = 8;

    /// <summary>Its place over the flat map.</summary>
    private Vector3 pos;

    private Node? board;
    private UIRect? boardRect;

    protected ZelmirMapItemConfig config { get; private set; } = null!;

    /// <summary>Whether it is far enough from the camera to be drawn.</summary>
    public bool IsShown => board?.Active ?? false;

    /// <summary>Whether it has a place on the screen this frame, before the nearer labels have had their say.</summary>
    internal bool HasAPlace { get; private set; }

    /// <summary>Whether a nearer label stood in front of it when the labels were last laid out.</summary>
    private bool isCovered;

    /// <summary>Whether its board holds nothing to read: it is not drawn, and it hides none of the labels behind it.</summary>
    protected virtual bool IsBlank => false;

    protected void PlaceOver(ZelmirMapItemConfig config)
    {
        this.config = config;
        pos = new Vector3(config.posX + config.infoOffsetX, config.infoOffsetY, config.posZ + config.infoOffsetZ);
    }

    protected override void Created()
    {
        board = Node.GetInChildren<UICanvas>(includeInactive: true)?.Node;
        boardRect = board?.Get<UIRect>();
    }

    protected override void Enabled() => MapLabelLayout.Add(this);

    protected override void Disabled() => MapLabelLayout.Remove(this);

    protected override void LateUpdated()
    {
        Node.Position = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(pos);
        HasAPlace = !IsBlank && !IsInAFight() && !IsTooNear() && (!CameraManager.CheckNotNull() || KeepWithinTheSides(CameraManager.Instance.camera));
        board?.Active = HasAPlace && !isCovered;
    }

    /// <summary>The upright box round its board on the screen, y up.</summary>
    internal Rect ScreenRect(Camera camera)
    {
        var (bounds, lowest, highest) = (boardRect?.Bounds ?? default, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, 0);
            var onScreen = camera.WorldToScreen(board!.ToWorldPoint(local)).XY;
            (lowest, highest) = (Vector2.Min(lowest, onScreen), Vector2.Max(highest, onScreen));
        }

        return Rect.Between(lowest, highest);
    }

    /// <summary>Leaves it out while a nearer label stands in front of it, and brings it back once it stands clear.</summary>
    internal void Cover(bool covered)
    {
        isCovered = covered;
        board?.Active = HasAPlace && !covered;
    }

    /// <summary>
    /// Slides a label that reaches past the screen's left or right edge, or under a button high on the HUD, back inside, along
    /// the camera's width. False for one whose middle is off the screen: it is left out rather than pinned to the edge,
    /// far from its item.
    /// </summary>
    private bool KeepWithinTheSides(Camera camera)
    {
        var half = new Vector3((boardRect?.Width ?? 0) / 2, 0, 0);
        var (leftEnd, rightEnd) = (board!.ToWorldPoint(-half), board.ToWorldPoint(half));
        var (left, right) = (camera.WorldToScreen(leftEnd).X, camera.WorldToScreen(rightEnd).X);
        var pixels = right - left;
        if (pixels <= 1 || pixels > Display.Width - (2 * EdgeMargin))
        {
            return true;
        }

        var middle = (left + right) / 2;
        if (middle < 0 || middle > Display.Width)
        {
            return false;
        }

        var (leftmost, rightmost) = ClearSpan(ScreenRect(camera), pixels);
        var overflow = MathF.Max(0, leftmost - left) - MathF.Max(0, right - rightmost);
        if (overflow != 0)
        {
            var unitsPerPixel = Vector3.Distance(leftEnd, rightEnd) / pixels;
            Node.Position += camera.Node.ToWorldDirection(Vector3.UnitX) * (overflow * unitsPerPixel);
        }

        return true;
    }

    /// <summary>
    /// Where a label at that height may reach from left to right: the screen less its margins and the HUD's buttons beside
    /// it, each on the side of the screen's middle where it stands, or the whole screen where those leave too little room.
    /// </summary>
    private static (float Leftmost, float Rightmost) ClearSpan(Rect label, float width)
    {
        var (leftmost, rightmost) = (EdgeMargin, Display.Width - EdgeMargin);
        if (!MainUIZelmir.CheckNotNull())
        {
            return (leftmost, rightmost);
        }

        foreach (var button in MainUIZelmir.Instance.TopButtons)
        {
            if (button.Min.Y < label.Max.Y && button.Max.Y > label.Min.Y)
            {
                (leftmost, rightmost) = button.Center.X > Display.Width / 2
                    ? (leftmost, MathF.Min(rightmost, button.Min.X - EdgeMargin))
                    : (MathF.Max(leftmost, button.Max.X + EdgeMargin), rightmost);
            }
        }

        return rightmost - leftmost >= width ? (leftmost, rightmost) : (EdgeMargin, Display.Width - EdgeMargin);
    }

    /// <summary>A fight on the map has the screen to itself: another item's label would read as a panel of the fight.</summary>
    private static bool IsInAFight() => BattleManager.CheckNotNull() && BattleManager.Instance.state != BattleFieldState.None;

    private bool IsTooNear()
    {
        if (!CameraManager.CheckNotNull() || !BendingWorldManager.CheckNotNull())
        {
            return false;
        }

        var camera = CameraManager.Instance.camera;
        var playerDepth = camera.WorldToViewport(BendingWorldManager.Instance.selfPlayer.Node.Position).Z;
        return camera.WorldToViewport(Node.Position).Z < NearestShare * playerDepth;
    }
}
