namespace Protocol;

/// <summary>The scores of one jump level, and its entries on the day of <c>dailyTime</c>.</summary>
public sealed class GDJump : DataBase
{
    public int maxScore;
    public int lastScore;
    public int startScore;
    public long dailyTime;
    public int count;
}
