namespace Server;

/// <summary>The item rows that stand for a currency wherever a table names items.</summary>
public static class ItemIds
{
    public const int Coin = 301;
    public const int Diamond = 302;
    public const int Energy = 303;
    public const int Exp = 304;
}
