namespace Protocol;

/// <summary>What a chat message holds.</summary>
public enum OIMContentType
{
    text = 0,
    image = 1,
    voice = 2,
    custom = 99,
}
