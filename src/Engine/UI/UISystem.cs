namespace Engine;

/// <summary>What game code, tests and the window ask of the UI as a whole.</summary>
public static class UISystem
{
    /// <summary>The control that was pressed last; null after a press on anything else.</summary>
    public static Node? Selected => GameLoop.Service<PointerRouter>().Selected.OrNull();

    public static bool IsPointerOverUI => IsOverUI(Input.Pointer);

    /// <summary>How many layouts have been worked out in this run. It stands still while nothing changes.</summary>
    public static int LayoutCount => GameLoop.Service<LayoutQueue>().SolvedCount;

    /// <summary>The running canvases, from back to front.</summary>
    public static ReadOnlySpan<UICanvas> Canvases => GameLoop.Service<CanvasList>().BackToFront();

    /// <summary>Does the layouts that would otherwise wait for the end of the frame.</summary>
    public static void LayoutNow() => GameLoop.Service<LayoutQueue>().Flush();

    public static bool IsOverUI(Vector2 point) => HitTest(point) is not null;

    /// <summary>The frontmost node that takes or blocks the pointer at a point of the screen.</summary>
    public static Node? HitTest(Vector2 point) => HitTester.Find(point);

    /// <summary>The node whose components would hear of a tap at a point of the screen.</summary>
    public static Node? TapTarget(Vector2 point) => PointerRouter.PressTarget(HitTest(point));
}
