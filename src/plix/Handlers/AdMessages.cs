namespace VeltraNative;

/// <summary>The placement whose ad is to be loaded.</summary>
public sealed class ExtraDataPreloadAdRequest
{
    public string? placementId;
}

/// <summary>How loading an ad went.</summary>
public sealed class ExtraDataPreloadAdResponse
{
    public string? callbackName;
    public string? placementId;
}

/// <summary>The placement whose ad is to be shown.</summary>
public sealed class ExtraDataShowAdRequest
{
    public string? placementId;
}

/// <summary>One thing that happened while an ad was shown.</summary>
public sealed class ExtraDataShowAdResponse
{
    public string? callbackName;
    public string? placementId;
}
