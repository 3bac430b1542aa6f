namespace Protocol;

/// <summary>The equipment holes, by part.</summary>
public sealed class GDEquipHole : DataBase
{
    public Dictionary<EMEquipPart, GDEquipHoleInfo> equip = [];
}
