namespace Veltra;

/// <summary>Which notices to fetch.</summary>
public sealed class GetNoticeOption
{
    public NoticeType type = NoticeType.TextAndImage;
    public string? param1;
    public string? param2;
    public string? param3;
    public string? version;
}

/// <summary>One notice and when it shows.</summary>
public sealed class NoticeItem
{
    public int type;
    public string? title;
    public string? content;
    public long startTime;
    public long endTime;
    public int sort;
    public string? status;
    public int interval;
    public int speed;
    public string? param1;
    public string? param2;
    public string? param3;
}

/// <summary>The host's notices.</summary>
public sealed class GetNoticeResult : List<NoticeItem>;

/// <summary>The terms of use and the privacy policy.</summary>
public sealed class GetProtocolTextResult
{
    public string userPolicyText = "";
    public string privacyPolicyText = "";
}

/// <summary>A web page, or one of the two policy pages.</summary>
public sealed class OpenWebviewOption
{
    public bool userProtocol;
    public bool userPrivacy;
    public string url = "";
}

/// <summary>A page of another application, and its web address in case that is not installed.</summary>
public sealed class OpenAppOption
{
    public string? schemeUrl;
    public string? httpUrl;
}

/// <summary>The store entry to comment on.</summary>
public sealed class ShowAppCommentOption
{
    public string? appleId;
    public string? state;
}
