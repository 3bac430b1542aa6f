namespace Config;

/// <summary>How many coins or diamonds fly across the screen, by the amount won.</summary>
public sealed class RewardParticles
{
    /// <summary>How many coins fly, from each amount won on.</summary>
    public OrderedDictionary<int, int> coin = [];
    /// <summary>How many diamonds fly, from each amount won on.</summary>
    public OrderedDictionary<int, int> diamond = [];
}
