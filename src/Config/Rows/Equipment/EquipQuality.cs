namespace Config;

/// <summary>One step on the ladder of qualities, with its colours and plates.</summary>
public sealed class EquipQuality
{
    public int type;
    public string name = "";
    public EQuality quality;
    public int subLv;
    public float qualityAttributeRate;
    [BlueprintPath] public string jumpBox = "";
    [SpritePath] public string iconUrl = "";
    [SpritePath] public string suitIconUrl = "";
    [SpritePath] public string iconBackUrl = "";
    public string soundKey = "";
    public string lightColor = "";
    public string starColor = "";
    public string backColor = "";
    public string wordColor = "";
    public string color = "";
    public string outColor = "";
    public float qualityStrength;
    public List<List<int>> transformQualityRate = [];
}
