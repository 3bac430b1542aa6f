namespace Zelmir;

/// <summary>What a list of the player's things holds.</summary>
public enum EBagListType
{
    weapon = 0,
    equipment = 1,
    item = 2,
}
