namespace Zelmir;

/// <summary>A label that floats over a map item. World canvases are not bent, so it keeps itself on the globe.</summary>
[ExecutionOrder(AfterTheBend)]
public abstract class MapItemLabel : Component
{
    /// <summary>The order of whatever reads the bend or the camera, which both move late in the frame.</summary>
    public const int AfterTheBend = 10;

    /// <summary>Its place over the flat map.</summary>
    private Vector3 pos;

    protected ZelmirMapItemConfig config { get; private set; } = null!;

    protected void PlaceOver(ZelmirMapItemConfig config)
    {
        this.config = config;
        pos = new Vector3(config.posX + config.infoOffsetX, config.infoOffsetY, config.posZ + config.infoOffsetZ);
    }

    protected override void LateUpdated() =>
        Node.Position = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(pos);
}
