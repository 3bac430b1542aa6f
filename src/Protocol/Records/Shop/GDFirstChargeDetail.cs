namespace Protocol;

/// <summary>One first-charge gift; <c>payTime</c> is 0 until it is paid for.</summary>
public sealed class GDFirstChargeDetail : DataBase
{
    public long claimTime;
    public int claimCount;
    public long payTime;
}
