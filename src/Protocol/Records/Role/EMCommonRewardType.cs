namespace Protocol;

/// <summary>Why rewards were pushed.</summary>
public enum EMCommonRewardType
{
    none = 0,
    signIn = 1,
}
