namespace Zelmir;

/// <summary>The entries of the world's menu.</summary>
public enum EMenuItem
{
    signin = 0,
    task = 1,
    mails = 2,
    settings = 3,
}
