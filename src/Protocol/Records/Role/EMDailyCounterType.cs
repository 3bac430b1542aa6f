namespace Protocol;

/// <summary>What a daily counter counts.</summary>
public enum EMDailyCounterType
{
    levelDropDiamond = 1,
}
