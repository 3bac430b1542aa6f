using System.ComponentModel;

namespace Veltra;

/// <summary>The platform's environments.</summary>
public enum Env
{
    Test,
    Production,
    Audit,
}

/// <summary>How much of the user a login asks.</summary>
public enum LoginType
{
    Weak,
    Normal,
    Update,
}

/// <summary>The state of a remote switch.</summary>
public enum SwitchStatus
{
    Opened = 1,
    Closed = 0,
    NotConfigured = -1,
}

/// <summary>How a web request carries its data.</summary>
public enum HttpRequestType
{
    GET,
    POST,
    POST_QUERY,
    FORM_URLENCODED,
}

/// <summary>The kinds of notice, alone and combined.</summary>
public enum NoticeType
{
    Text = 1,
    Image = 2,
    TextAndImage = 3,
    Scroll = 4,
    TextAndScroll = 5,
    ImageAndScroll = 6,
    TextAndImageAndScroll = 7,
}

/// <summary>The steps that an offer wall reports.</summary>
public enum WallPostLogType
{
    Other = 1,
    Launch = 2,
    Logined = 3,
    ShowPanelTask = 4,
    GoSucc = 5,
    Online = 6,
    ShowBannerTask = 7,
    JumpBack = 8,
}

/// <summary>The build of a mini-program that a share opens.</summary>
public enum WXMicroAppType
{
    Release,
    Development,
    Experience,
}

/// <summary>The grade of a store achievement.</summary>
public enum TapTapAchievementType
{
    [Description("NORMAL")]
    NORMAL,

    [Description("PLATINUM")]
    PLATINUM,
}
