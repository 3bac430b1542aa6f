/*
 * Keeps occupation, revenge and buff records together in one object.
 */
namespace Protocol;

/// <summary>Occupations and revenges, by map item.</summary>
public sealed class GDZelmirLevel : DataBase
{
    public Dictionary<int, GDMonsterOccupy> levelInfo = [];
    /// <summary>
    /// Takes two lookups, the map item and then a long key, so one item can hold several revenges.
    /// </summary>
    public Dictionary<int, Dictionary<long, GDRevengeInfo>> revengeInfo = [];
    public GDRevengeInfo curRevengeInfo = new();
    public int curRevengeLevelId;
    public List<GDRevengeBuff> buffInfo = [];
}
