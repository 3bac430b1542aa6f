namespace VeltraNative;

/// <summary>The host's own loading indicator.</summary>
public static class LoadingHandler
{
    public const string actionNameShowLoading = "show_loading";
    public const string actionNameHideLoading = "hide_loading";

    public static void ShowLoading(ShowLoadingOption opt) =>
        Message.Send(actionNameShowLoading, new ExtraDataShowLoadingRequest { title = opt.title });

    public static void HideLoading() => Message.Send(actionNameHideLoading, new ExtraDataHideLoadingRequest());
}

/// <summary>The text beside the loading indicator.</summary>
public sealed class ExtraDataShowLoadingRequest
{
    public string? title;
}

/// <summary>Hiding the loading indicator needs no data.</summary>
public sealed class ExtraDataHideLoadingRequest;
