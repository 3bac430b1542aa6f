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

    /// <summary>Its place over the flat map.</summary>
    private Vector3 pos;

    private Node? board;

    protected ZelmirMapItemConfig config { get; private set; } = null!;

    /// <summary>Whether it is far enough from the camera to be drawn.</summary>
    public bool IsShown => board?.Active ?? false;

    protected void PlaceOver(ZelmirMapItemConfig config)
    {
        this.config = config;
        pos = new Vector3(config.posX + config.infoOffsetX, config.infoOffsetY, config.posZ + config.infoOffsetZ);
    }

    protected override void Created() => board = Node.GetInChildren<UICanvas>(includeInactive: true)?.Node;

    protected override void LateUpdated()
    {
        Node.Position = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(pos);
        board?.Active = !IsTooNear();
    }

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
