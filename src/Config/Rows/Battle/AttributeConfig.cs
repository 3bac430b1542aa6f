namespace Config;

/// <summary>The bounds, merge rules and wording of one <see cref="AttributeType"/>, whose number is the id.</summary>
public sealed class AttributeConfig
{
    public int id;
    public string uiName = "";
    public string desc = "";
    public string showFormat = "";
    public float minValue;
    public float maxValue;
    public float defaultValue;
    public int mergeType;
    public List<AttributeType> linkTargets = [];
    public int linkType;
    public int attributeMergeType;
    public int quality;
    [SpritePath] public string icon = "";
}
