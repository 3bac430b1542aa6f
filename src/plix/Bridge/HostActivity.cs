namespace VeltraNative;

/// <summary>Where the host application makes itself known before the first scene is loaded.</summary>
public static class HostActivity
{
    private static IHostActivity? current;

    public static IHostActivity Current => current ?? throw new InvalidOperationException("No host application is attached.");

    public static void Attach(IHostActivity activity)
    {
        current = activity;
        Platform.AutoPrintSDKInfo();
        SDK.InitHostBridge();
    }
}
