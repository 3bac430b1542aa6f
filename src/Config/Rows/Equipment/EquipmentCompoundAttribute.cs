namespace Config;

/// <summary>The share by which a quality raises the main attribute of a part.</summary>
public sealed class EquipmentCompoundAttribute
{
    public int id;
    /// <summary>The quality step.</summary>
    [RowOf<EquipQuality>] public int quality;
    /// <summary>The part.</summary>
    [RowOf<EquipType>] public int type;
    /// <summary>The share by which the step raises the part's main attribute.</summary>
    public float attrAdd;
}
