namespace Config;

/// <summary>What merging gear of one quality consumes.</summary>
public sealed class EquipmentCompound
{
    public int id;
    public int isRMBEquip;
    [RowOf<EquipQuality>] public int qualityId;
    public int sameEquipIdCost;
    public int sameEquipQualityCost;
    public int maxLevel;
}
