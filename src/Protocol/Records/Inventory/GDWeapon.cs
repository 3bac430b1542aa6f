/*
 * Holds the state of one weapon, whose key a GDWeaponBag stores in the hole that the weapon fills.
 */
namespace Protocol;

/// <summary>An owned weapon.</summary>
public sealed class GDWeapon : DataBase
{
    public long key;
    public int id;
    public int lv;
    public int quality;
    public long belong2Bag;
    public Dictionary<int, int> abilityLevels = [];
    public int point;
    public Dictionary<int, int> develop = [];
    public Dictionary<int, int> accessories = [];
    public int flag;
}
