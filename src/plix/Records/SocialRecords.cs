namespace Veltra;

/// <summary>What the user has done in the game club; -1 is unknown.</summary>
public sealed class WxGameClubDataResult
{
    public long joinDate = -1;
    public int userBaned = -1;
    public int commentNum = -1;
    public int commentOfficialNum = -1;
    public int likeCustomNum = -1;
    public int likeOfficialNum = -1;
    public int topicMsgNum = -1;
    public int topicVidNum = -1;
}

/// <summary>The chat group to join.</summary>
public sealed class JoinWechatGroupOption
{
    public string attr = "";
}

/// <summary>The chat group whose QR code is wanted.</summary>
public sealed class GetWechatGroupQrCodeOption
{
    public string attr = "";
}

/// <summary>A chat group's QR code.</summary>
public sealed class GetWechatGroupQrCodeResult
{
    public string? activeQrCode;
}

/// <summary>Whether the user is in the chat group.</summary>
public sealed class CheckHasJoinedWechatGroupResult
{
    public bool hasJoined;
}

/// <summary>The user's past live streams.</summary>
public sealed class LiveHistoryDetails
{
    public string iv = "";
    public string encryptedData = "";
    public string cloudID = "";
    public List<string> feedIdList = [];
}

/// <summary>The figures of one live stream.</summary>
public sealed class GameLiveResult
{
    public string feedId = "";
    public long description;
    public long startTime;
    public long endTime;
    public long totalCheerCount;
    public long totalAudienceCount;
    public long liveDurationInSeconds;
}

/// <summary>Progress on a store achievement.</summary>
public sealed class GetTapTapAchievementOption
{
    public string? id;
    public int step;
}

/// <summary>A store achievement.</summary>
public sealed class GetTapTapAchievementResult
{
    public string? achievementId;
    public string? achievementName;
    public TapTapAchievementType type;
    public int totalStep;
}

/// <summary>Whether the store announces achievements.</summary>
public sealed class SwitchTapTapAchievementToastOption
{
    public bool isOpen;
}
