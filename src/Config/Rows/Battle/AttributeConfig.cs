namespace Config;

/// <summary>The bounds, merge rules and wording of one <see cref="AttributeType"/>, whose number is the id.</summary>
public sealed class AttributeConfig
{
    /// <summary>The <see cref="AttributeType"/> that the row describes.</summary>
    public int id;
    /// <summary>The attribute's name on the screens.</summary>
    public string uiName = "";
    /// <summary>What the attribute does, in words.</summary>
    public string desc = "";
    /// <summary>How its value is written, with {0} for the number.</summary>
    public string showFormat = "";
    /// <summary>The lowest value that it can have.</summary>
    public float minValue;
    /// <summary>The highest value that it can have.</summary>
    public float maxValue;
    /// <summary>Its value before anything has been added.</summary>
    public float defaultValue;
    /// <summary>How several records of it combine: an <c>EnumAttributeMargeType</c>.</summary>
    public int mergeType;
    /// <summary>The attributes that it acts on through its link.</summary>
    public List<AttributeType> linkTargets = [];
    /// <summary>Whether its link acts within the same package or on the opponent's.</summary>
    public int linkType;
    /// <summary>What its link does to its targets: an <c>EnumAttributeCalculateType</c>.</summary>
    public int attributeMergeType;
    public int quality;
    /// <summary>The picture beside it on the screens.</summary>
    [SpritePath] public string icon = "";
}
