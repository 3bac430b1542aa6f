namespace VeltraDY;

/// <summary>The club topic to ask about.</summary>
public sealed class GameClubDataOption
{
    public string officialTopicId = "";
}

/// <summary>How another game is reached.</summary>
public enum JumpTypes
{
    Direct = 1,
    QRCode = 2,
    H5 = 3,
}
