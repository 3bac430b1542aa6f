namespace Config;

/// <summary>One step on the ladder of qualities, with its colours and plates.</summary>
public sealed class EquipQuality
{
    /// <summary>The quality step, as pieces and rewards count it.</summary>
    public int type;
    /// <summary>The quality's name.</summary>
    public string name = "";
    /// <summary>The colour of quality that the step belongs to.</summary>
    public EQuality quality;
    /// <summary>The step within its colour, shown on the cell; 0 for none.</summary>
    public int subLv;
    /// <summary>A factor of the step's attributes, which no rule reads.</summary>
    public float qualityAttributeRate;
    /// <summary>The box that a jump's result shows for this quality.</summary>
    [BlueprintPath] public string jumpBox = "";
    [SpritePath] public string iconUrl = "";
    [SpritePath] public string suitIconUrl = "";
    /// <summary>The cell behind a piece of this quality.</summary>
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
