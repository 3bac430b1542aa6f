namespace Common;

/// <summary>An owned food, described without the server's record.</summary>
public sealed class GdFood(long uuid, int tid)
{
    public long uuid = uuid;
    public int tid = tid;
    public int curBattleTime;

    public Food? GetConfig() => Configs.Food.GetById(tid);
}
