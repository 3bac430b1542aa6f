namespace Protocol;

/// <summary>The jump game's records, by level.</summary>
public sealed class GDJumpAll : DataBase
{
    public int curLevel;
    public Dictionary<int, GDJump> jumpList = [];
}
