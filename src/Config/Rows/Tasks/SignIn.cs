namespace Config;

/// <summary>The reward for one day of signing in.</summary>
public sealed class SignIn
{
    /// <summary>The day of signing in, from 1.</summary>
    public int id;
    /// <summary>What signing in on the day gives.</summary>
    [RowOf<Reward>(Required = true)] public int rewardId;
}
