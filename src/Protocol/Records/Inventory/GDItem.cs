namespace Protocol;

/// <summary>A stack of one item.</summary>
public sealed class GDItem : DataBase
{
    public long key;
    public long num;
    public int id;
    public bool flag;
}
