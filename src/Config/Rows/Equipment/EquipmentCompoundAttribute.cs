namespace Config;

/// <summary>The share by which a quality raises the main attribute of a part.</summary>
public sealed class EquipmentCompoundAttribute
{
    public int id;
    [RowOf<EquipQuality>] public int quality;
    [RowOf<EquipType>] public int type;
    public float attrAdd;
}
