namespace Protocol;

/// <summary>Where a piece of equipment is worn.</summary>
public enum EMEquipPart
{
    helmet = 1,
    body = 2,
    boots = 3,
    necklace = 4,
    ring = 5,
}
