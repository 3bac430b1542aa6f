namespace Protocol;

/// <summary>Where the player stands and has got to; <c>curLevel</c> is chapter * 100 + level.</summary>
public sealed class GDLevelInfo : DataBase
{
    public float x;
    public float z;
    public int curLevel;
    public long enterTime;
    public int inLevelId;
    public Dictionary<int, GDLevelDetailInfo> levelDetailInfo = [];
}
