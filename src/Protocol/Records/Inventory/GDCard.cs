namespace Protocol;

/// <summary>The collected cards, by kind and id.</summary>
public sealed class GDCard : DataBase
{
    public Dictionary<int, GDCardInfo> monster = [];
    public Dictionary<int, GDCardInfo> power = [];
    public Dictionary<int, GDCardInfo> weapon = [];
}
