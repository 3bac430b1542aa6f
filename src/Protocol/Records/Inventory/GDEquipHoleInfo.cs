namespace Protocol;

/// <summary>A hole's level and the piece worn in it, 0 for none.</summary>
public sealed class GDEquipHoleInfo : DataBase
{
    public int lv;
    public long equipKey;
}
