namespace Config;

/// <summary>The kinds of <see cref="ZelmirMapItemConfig"/>.</summary>
public enum MapItemType
{
    levelSite = 1,
    decoration = 2,
    territory = 3,
    pond = 4,
    coinOre = 5,
    diamondOre = 6,
    jumpGate = 7,
}
