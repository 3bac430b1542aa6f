namespace Protocol;

/// <summary>The latest occupation of a territory, and how often it was taken.</summary>
public sealed class GDMonsterOccupy : DataBase
{
    public long beginTime;
    public long lastClaimTime;
    public long endTime;
    public int count;
}
