namespace Protocol;

/// <summary>An owned weapon bag; <c>hole</c> maps each slot to its weapon's key, 0 when empty.</summary>
public sealed class GDWeaponBag : DataBase
{
    public long key;
    public int id;
    public Dictionary<int, long> hole = [];
}
