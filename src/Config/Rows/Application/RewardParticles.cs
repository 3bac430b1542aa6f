namespace Config;

/// <summary>How many coins or diamonds fly across the screen, by the amount won.</summary>
public sealed class RewardParticles
{
    public OrderedDictionary<int, int> coin = [];
    public OrderedDictionary<int, int> diamond = [];
}
