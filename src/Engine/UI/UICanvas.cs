namespace Engine;

/// <summary>Where a canvas is seen.</summary>
public enum CanvasSpace
{
    /// <summary>Over everything else. World coordinates of its nodes are screen coordinates.</summary>
    Screen,

    /// <summary>At its node's pose in the world, seen through the world's camera. It takes no input.</summary>
    World,
}

/// <summary>
/// The root of a piece of UI. What lies below it is drawn in tree order and offered the pointer in the reverse.
/// </summary>
public sealed class UICanvas : UIComponent, IScreenSurface
{
    [Authored, ShortForm]
    public CanvasSpace Space
    {
        get;
        set
        {
            field = value;
            Node.OwnRect?.Place();
        }
    }

    /// <summary>
    /// Higher is in front. Inside another canvas, any order but 0 lifts this one out of the tree order and out of masks.
    /// </summary>
    [Authored]
    public new int Order { get; set; }

    /// <summary>
    /// Whether a world canvas is drawn over the world's models, the nearer ones too, rather than hidden behind them: a sign
    /// that must stay readable where something passes in front of it.
    /// </summary>
    [Authored]
    public bool OverTheWorld { get; set; }

    public bool IsScreenSpace => Space == CanvasSpace.Screen && Outer is null or { IsScreenSpace: true };

    /// <summary>Whether it is drawn by itself and not as a part of a canvas above it.</summary>
    internal bool StandsAlone => Order != 0 || Outer is null;

    private UICanvas? Outer => Node.Parent?.GetInParents<UICanvas>();

    protected override void Enabled() => GameLoop.Service<CanvasList>().Add(this);

    protected override void Disabled() => GameLoop.Service<CanvasList>().Remove(this);
}
