namespace Protocol;

/// <summary>When the player last signed in, and the day of the cycle reached.</summary>
public sealed class GDSignIn : DataBase
{
    public long time;
    public long timeAd;
    public int day;
}
