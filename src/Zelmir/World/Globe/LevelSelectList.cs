/*
 * Drives a row of cells by the X position of the scroll view's content. Started collects and lays
 * out the cells, and Updated calls Scan whenever the content has moved, to rescale the cells and
 * follow the nearest one. The end of a drag sets snapState to Inertia; once the scrolling is slow,
 * AimSnap picks the target and sets Reverse, and StepSnap moves there, hides the cells and reports
 * the selection. A new drag breaks this off at any point.
 */
namespace Zelmir;

/// <summary>
/// Lays out a horizontal scroll view's cells, scales them by their distance from its middle, and snaps the nearest one there.
/// The cells show only from the start of a drag to the end of its snap.
/// </summary>
public sealed class LevelSelectList : Component, IDraggable
{
    public const float snapReverseSpeed = 500;

    public Signal OnScrollStartDrag = new();
    public Signal<int> OnScrollEndDrag = new();
    public Signal<int> OnSelectGridChanged = new();
    public float gridSpace = 20;
    public bool isSnap;
    public bool isScale;

    /// <summary>The scale by the distance from the middle, in halves of the viewport.</summary>
    public Curve scaleCurve = Curve.Parse("0:1 1:0.5");

    private const float SnapReach = 1;

    private readonly List<UIRect> gridList = [];
    /// <summary>
    /// The cells' centres at full scale, in the content's coordinates and by the same index as
    /// gridList. Only X is the true centre: Y lies half a cell above the top edge, which Scan
    /// allows for.
    /// </summary>
    private readonly List<Vector2> gridCenterList = [];
    private ScrollView scrollRect = null!;
    private UIRect contentRectTrans = null!;
    private Vector2 scrollHalfSize;
    private Vector2 gridSize;
    private float snapDecelerate;
    private bool isInited;
    private Vector2 snapTargetPos;
    /// <summary>
    /// The content position of the last scan. Null matches no position, so it forces a scan in the
    /// next update.
    /// </summary>
    private Vector2? scannedAt;

    /// <summary>After a drag the list runs on until it is slow, and then goes to the nearest cell.</summary>
    public enum SnapState
    {
        None = 0,
        Inertia = 1,
        Reverse = 2,
    }

    public SnapState snapState { get; private set; }

    public int curSelectIndex { get; private set; }

    public void BreakSnap() => snapState = SnapState.None;

    public void StartSnap()
    {
        // With isSnap off or no cells the state stays None, and then OnScrollEndDrag is not
        // raised.
        if (isSnap && gridList.Count > 0)
        {
            snapState = SnapState.Inertia;
        }
    }

    void IDraggable.DragBegan(PointerEvent pointer)
    {
        if (isInited)
        {
            OnScrollStartDrag.Raise();
            BreakSnap();
            ShowContent(true);
        }
    }

    void IDraggable.Dragged(PointerEvent pointer)
    {
        // The scroll view moves the content.
    }

    void IDraggable.DragEnded(PointerEvent pointer) => StartSnap();

    protected override void Started()
    {
        scrollRect = Require<ScrollView>();
        contentRectTrans = scrollRect.Content;
        if (!scrollRect.Horizontal || contentRectTrans.Pivot.X > 0)
        {
            Log.Error("目前只支持横向从左往右列表");
        }

        (scrollHalfSize, snapDecelerate) = (scrollRect.Viewport.Size / 2, scrollRect.Deceleration);
        gridList.AddRange(contentRectTrans.Node.Children.Select(child => child.Rect));
        if (gridList.Count > 0)
        {
            LayOut();
            if (isScale)
            {
                Scan();
            }

            // The first frame scans again, since the first cell may be inactive.
            (isInited, curSelectIndex, scannedAt) = (true, 0, null);
            ShowContent(false);
        }
    }

    protected override void Updated()
    {
        if (snapState == SnapState.Reverse)
        {
            StepSnap();
        }
        else if (snapState == SnapState.Inertia && MathF.Abs(scrollRect.Velocity.X) < snapReverseSpeed)
        {
            AimSnap();
        }

        if (isInited && scannedAt != contentRectTrans.Position)
        {
            Scan();
        }
    }

    private void LayOut()
    {
        gridSize = gridList[0].Size;
        var (step, y) = (gridSize.X + gridSpace, gridList[0].Position.Y);
        // There is one gap fewer than there are cells, so the last step's gap is taken off: three
        // cells of 100 with gaps of 20 need 340.
        contentRectTrans.Width = (gridList.Count * step) - gridSpace;
        contentRectTrans.Position = contentRectTrans.Position.WithX(0);
        foreach (var (i, cell) in gridList.Index())
        {
            cell.AnchorMin = cell.AnchorMax = cell.Pivot = Vector2.UnitY;
            // Puts the first cell in the middle of the viewport while the content is at 0. A
            // viewport of 600, cells of 100 and gaps of 20 give left edges of 250, 370 and 490,
            // and so centres of 300, 420 and 540.
            cell.Position = new Vector2(scrollHalfSize.X - (gridSize.X / 2) + (i * step), y);
            gridCenterList.Add(cell.Position + (gridSize / 2));
        }
    }

    private float DistanceOf(int index) =>
        MathF.Abs(gridCenterList[index].X - scrollHalfSize.X - MathF.Abs(contentRectTrans.Position.X));

    /// <summary>The first of the active cells that are nearest to the middle, or the selected one if none is in reach.</summary>
    private int Nearest(float reach)
    {
        var (nearest, minDistance) = (curSelectIndex, float.PositiveInfinity);
        for (var i = 0; i < gridList.Count; i++)
        {
            // The strict comparison keeps the first of two equally near cells.
            if (Competes(i, reach) && DistanceOf(i) < minDistance)
            {
                (nearest, minDistance) = (i, DistanceOf(i));
            }
        }

        return nearest;
    }

    private bool Competes(int index, float reach) => gridList[index].Node.Active && DistanceOf(index) <= reach;

    private void Scan()
    {
        scannedAt = contentRectTrans.Position;
        // One cell beyond the viewport's edge, so that cells are already scaled when they come
        // into view.
        var reach = scrollHalfSize.X + gridSize.X;
        for (var i = 0; isScale && i < gridList.Count; i++)
        {
            if (Competes(i, reach))
            {
                var scale = scaleCurve.At(DistanceOf(i) / scrollHalfSize.X);
                gridList[i].Node.LocalScale = new Vector3(scale, scale, 1);
                // The pivot is the top left corner, so a scaled cell has to be shifted to keep its
                // centre. At a scale of 0.5 a cell of 100 by 100 moves 25 to the right and 25
                // down; at 1 it is back at its laid-out place.
                gridList[i].Position = gridCenterList[i] + (gridSize * new Vector2(-scale / 2, (scale / 2) - 1));
            }
        }

        if (Nearest(reach) is var nearest && nearest != curSelectIndex)
        {
            curSelectIndex = nearest;
            OnSelectGridChanged.Raise(nearest);
        }
    }

    private void AimSnap()
    {
        snapState = SnapState.Reverse;
        // Stops the remaining scroll speed, which would otherwise work against the steps of the
        // snap.
        scrollRect.StopMoving();
        // The content X that brings the cell's centre to the middle: half a viewport of 300 and a
        // centre of 420 give -120. The unlimited reach lets any active cell be chosen, however far
        // the list has run.
        snapTargetPos = contentRectTrans.Position.WithX(scrollHalfSize.X - gridCenterList[Nearest(float.PositiveInfinity)].X);
    }

    private void StepSnap()
    {
        if (MathF.Abs(contentRectTrans.Position.X - snapTargetPos.X) > SnapReach)
        {
            // Covers the same fraction of the remaining way each frame, so it only approaches the
            // target: at 0.1, a distance of 100 becomes 90 and then 81. Within SnapReach the
            // caller's next step sets the position exactly.
            contentRectTrans.Position = Maths.Lerp(contentRectTrans.Position, snapTargetPos, snapDecelerate);
            return;
        }

        contentRectTrans.Position = snapTargetPos;
        ShowContent(false);
        scrollRect.StopMoving();
        snapState = SnapState.None;
        // Scans before the signal, so that listeners get the index of the cell that the list has
        // come to rest on.
        Scan();
        OnScrollEndDrag.Raise(curSelectIndex);
    }

    /// <summary>
    /// Hides by transparency and leaves the cells active, because Nearest and Scan pass over
    /// inactive ones.
    /// </summary>
    private void ShowContent(bool show) => contentRectTrans.Node.GetOrAdd<UIGroup>().Alpha = show ? 1 : 0;
}
