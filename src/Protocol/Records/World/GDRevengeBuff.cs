namespace Protocol;

/// <summary>A buff won by a revenge.</summary>
public sealed class GDRevengeBuff : DataBase
{
    public int buffId;
    public long expireMills;
}
