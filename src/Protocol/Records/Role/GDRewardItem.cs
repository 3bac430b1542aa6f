namespace Protocol;

/// <summary>One granted reward; <c>key</c> names the new piece when it is a weapon or equipment.</summary>
public sealed class GDRewardItem : DataBase
{
    public int itemType;
    public int id;
    public long num;
    public int ext;
    public long key;
}
