namespace Protocol;

/// <summary>How often a level was won and lost.</summary>
public sealed class GDLevelDetailInfo : DataBase
{
    public int winCount;
    public int loseCount;
}
