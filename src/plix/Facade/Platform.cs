namespace Veltra;

/// <summary>
/// The game's one entry to the platform SDK; this file has start-up and the account. The facade is the same for every kind of
/// host, so it also has operations that this host lacks: those only log, or complete at once through the debug stub.
/// </summary>
public static partial class Platform
{
    public static async Task<InitResult> Init(InitOption opt)
    {
        Print("Init " + BridgeJson.WriteWithout(opt, nameof(opt.wxAdSecretKey)));
        return await SDK.Init();
    }

    public static async Task<LoginResult> Login(LoginType opt)
    {
        Print("Login", opt);
        return await SDK.DialogLogin();
    }

    public static async Task<object?> Logout()
    {
        Print("Logout");
        return await AccountHandler.Logout();
    }

    public static Task<object?> DeleteAccount() => Stub<object>("DeleteAccount");

    public static AppOptions GetLaunchOption()
    {
        Print("GetLaunchOption");
        return new AppOptions();
    }

    public static void OnShow(Action<OnShowResult> listener)
    {
        Print("OnShow");
        DeviceHandler.OnShow(listener);
    }

    public static void OffShow(Action<OnShowResult> listener)
    {
        Print("OffShow");
        DeviceHandler.OffShow(listener);
    }

    public static void OnBackBtnTap(Action<BaseResult>? listener)
    {
        Print("OnBackTabTap");
        DeviceHandler.OnBackBtnTap(listener);
    }

    public static void StartUserTimeTracker() => Print("StartUserTimeTracker");

    internal static void AutoPrintSDKInfo()
    {
        Print("PLIX version:" + PLIXInfo.version);
        Print("PLIX tag time:" + PLIXInfo.tagTime);
        Print("PLIX pre commitId:" + PLIXInfo.commitId);
    }

    private static void Print(string text) => Log.Info("[Platform]: " + text);

    private static void Print(string operation, object? option) => Print(Describe(operation, option));

    private static string Describe(string operation, object? option) => $"{operation} {BridgeJson.Write(option)}";

    private static void DebugPrint() => Print("debug success");

    private static Task<object> GetDebugResolve()
    {
        DebugPrint();
        return Task.FromResult<object>(new InitResult());
    }

    /// <summary>Completes at once: with the stub's record where the result is untyped, else with null.</summary>
    private static async Task<T?> Stub<T>(string? logLine = null)
        where T : class
    {
        if (logLine is not null)
        {
            Print(logLine);
        }

        return await GetDebugResolve() as T;
    }
}
