namespace Config;

/// <summary>The elements that build up on a character.</summary>
public enum BuffStatusType
{
    ice = 1,
    fire = 2,
    poison = 3,
    lightning = 4,
}
