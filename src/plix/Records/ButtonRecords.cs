namespace Veltra;

/// <summary>The place of a button that the host draws.</summary>
public class ButtonStyle
{
    public int width;
    public int height;
    public int x;
    public int y;
}

/// <summary>The place of the user-info button.</summary>
public sealed class CreateUserInfoButtonOption : ButtonStyle;

/// <summary>The place of the game-club button.</summary>
public sealed class GameClubButtonStyle : ButtonStyle;

/// <summary>The picture and place of the game-club button.</summary>
public sealed class CreateGameClubButtonOption
{
    public string? btnImgUrl;
    public GameClubButtonStyle? gameClubButton;
}

/// <summary>The handles of a game-club button.</summary>
public sealed class GameClubButton
{
    public Action? Destroy;
    public Action? Hide;
    public Action? Show;
    public Action? OnTap;
    public Action? OffTap;
}

/// <summary>The handles of a user-info button.</summary>
public sealed class UserInfoButton
{
    public Action? Destroy;
    public Action? Hide;
    public Action? Show;
    public Action<UserInfoButtonOnTapRes>? OnTap;
    public Action? OffTap;
}

/// <summary>What a tap on the user-info button reveals.</summary>
public sealed class UserInfoButtonOnTapRes
{
    public int errCode;
    public string? signature;
    public string? encryptedData;
    public string? iv;
    public string? cloudID;
    public UserInfoDetail? userInfo;
    public string? userInfoRaw;
    public string? callbackId;
    public string? errMsg;
}

/// <summary>A user's public profile.</summary>
public sealed class UserInfoDetail
{
    public string? nickName;
    public string? avatarUrl;
    public string? country;
    public string? province;
    public string? city;
    public string? language;
    public int gender;
}
