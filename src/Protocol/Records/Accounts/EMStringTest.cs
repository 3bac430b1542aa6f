namespace Protocol;

/// <summary>The sexes as text.</summary>
public static class EMStringTest
{
    public const string unknown = "0";
    public const string male = "1";
    public const string female = "2";
}
