namespace Protocol;

/// <summary>An owned piece of equipment; <c>planId</c> is 0 unless it is worn.</summary>
public sealed class GDEquipment : DataBase
{
    public long key;
    public int id;
    public int quality;
    public int planId;
    public Dictionary<int, float> mainAttrs = [];
}
