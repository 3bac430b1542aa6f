namespace Protocol;

/// <summary>A collected card; <c>flag</c> is 1 until it has been looked at.</summary>
public sealed class GDCardInfo : DataBase
{
    public int lv;
    public int flag;
    public long ext;
}
