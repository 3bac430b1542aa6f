namespace Config;

/// <summary>A plant that decorates a ground tile.</summary>
public sealed class ZelmirMapGrassConfig
{
    /// <summary>The chapter * 10000 + a kind * 1000 + a number.</summary>
    public int id;
    /// <summary>Its look.</summary>
    [BlueprintPath] public string path = "";
    /// <summary>Where it stands across the world.</summary>
    public float posX;
    /// <summary>Where it stands along the world.</summary>
    public float posZ;
    /// <summary>Its scale across.</summary>
    public float scaleX;
    /// <summary>Its scale upwards.</summary>
    public float scaleY;
    /// <summary>Its scale along.</summary>
    public float scaleZ;
    /// <summary>The degrees by which it is turned.</summary>
    public float degree;
    /// <summary>The tile that it stands on.</summary>
    [RowOf<ZelmirMapConfig>] public int mapId;
}
