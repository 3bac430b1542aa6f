namespace Config;

/// <summary>What merging gear of one quality consumes.</summary>
public sealed class EquipmentCompound
{
    public int id;
    public int isRMBEquip;
    /// <summary>The quality step that the merge starts from.</summary>
    [RowOf<EquipQuality>] public int qualityId;
    /// <summary>The copies of the same piece that the merge consumes.</summary>
    public int sameEquipIdCost;
    /// <summary>The other pieces of the same part and step that it consumes.</summary>
    public int sameEquipQualityCost;
    public int maxLevel;
}
