namespace Config;

/// <summary>A plant that decorates a ground tile.</summary>
public sealed class ZelmirMapGrassConfig
{
    public int id;
    [BlueprintPath] public string path = "";
    public float posX;
    public float posZ;
    public float scaleX;
    public float scaleY;
    public float scaleZ;
    public float degree;
    [RowOf<ZelmirMapConfig>] public int mapId;
}
