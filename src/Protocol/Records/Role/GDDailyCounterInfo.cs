namespace Protocol;

/// <summary>A count that holds for the day of <c>time</c> only.</summary>
public sealed class GDDailyCounterInfo : DataBase
{
    public long time;
    public int num;
}
