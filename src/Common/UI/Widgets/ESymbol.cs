namespace Common;

/// <summary>The sign in front of a drawn number.</summary>
public enum ESymbol
{
    none = 0,
    negative = 1,
    positive = 2,
}
