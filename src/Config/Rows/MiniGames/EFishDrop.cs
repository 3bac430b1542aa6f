namespace Config;

/// <summary>What a shot fish yields.</summary>
public enum EFishDrop
{
    equipment = 1,
    gold = 2,
    exp = 3,
    energy = 4,
    diamond = 5,
}
