namespace Config;

/// <summary>What a pick-up gives.</summary>
public enum BattleDropType
{
    exp = 1,
    juice = 2,
    coin = 3,
    diamond = 4,
    item = 5,
    battleBox = 6,
}
