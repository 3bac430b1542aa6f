using System.Reflection;
using System.Text.Json;

namespace VeltraNative;

/// <summary>The component of the bridge object: every text to and from the host passes through it.</summary>
public sealed class SDK : Component
{
    public const string BridgeName = "HostBridge";

    internal static readonly OrderedDictionary<string, Action<string>> ActionHandlers = new()
    {
        [InitHandler.actionName] = InitHandler.HandleResponse,
        [AccountHandler.actionNameLogin] = AccountHandler.HandleLoginResponse,
        [AccountHandler.actionLogout] = AccountHandler.HandleLogoutResponse,
        [AccountHandler.actionDeleteAccount] = AccountHandler.HandleDeleteAccountResponse,
        [AccountHandler.actionOnGetUserId] = AccountHandler.OnLoginEndResponse,
        [PayHandler.actionNameAOS] = PayHandler.HandlePayResponse,
        [PayHandler.actionNameIOS] = PayHandler.HandlePayResponse,
        [PayHandler.actionOnIOSSupplement] = PayHandler.OnPaySupplementResponse,
        [AdHandler.actionNamePreloadAd] = AdHandler.HandlePreloadAdResponse,
        [AdHandler.actionNameShowAd] = AdHandler.HandleShowAdResponse,
        [JoinGroupHandler.actionName] = JoinGroupHandler.HandleWechatGroupQrCodeResponse,
        [SwitchesHandler.actionName] = SwitchesHandler.HandleResponse,
        [ShareHandler.actionName] = ShareHandler.HandleResponse,
        [ShareHandler.actionNameShareMsg] = ShareHandler.HandleShareMsgResponse,
        [DeviceHandler.actionNameShowModal] = DeviceHandler.HandleShowModalResponse,
        [DeviceHandler.actionNameGetClipboard] = DeviceHandler.HandleGetClipboardTextResponse,
        [NoticeHandler.actionName] = NoticeHandler.HandleNoticeResponse,
    };

    private static SDK? _instance;

    /// <summary>The component on the bridge object, which the host's calls by name go to.</summary>
    public static SDK? Bridge => _instance;

    public static void InitHostBridge()
    {
        if (!_instance.Exists())
        {
            _instance = (Scenes.FindNode(BridgeName) ?? NewBridgeNode()).Add<SDK>();
            Log.Info("HostBridge Mounted");
        }

        Log.Info("HostBridge init");
    }

    public static void PLIXSendMsgToNative(string message)
    {
        Console.Log("PLIX给android原生的消息: " + message);
        HostActivity.Current._plixSendMsgToNative(message);
    }

    public static void NativeSendMsgToPLIX(string message)
    {
        var holdsCredentials = message.Contains(AccountHandler.actionNameLogin);
        Console.Log("原生给PLIX的消息: " + (holdsCredentials ? AccountHandler.actionNameLogin : message));
        if (FindHandler(message) is { } handler)
        {
            handler(message);
        }
        else
        {
            Console.Log("未匹配到任何处理逻辑");
        }
    }

    public static Task<InitResult> Init() => InitHandler.Init();

    public static Task<LoginResult> DialogLogin() => AccountHandler.DialogLogin();

    public static Task<object?> Pay(PayOption opt) => PayHandler.Pay(opt);

    public static Task PreloadRewardedVideoAd(PreloadRewardedVideoAdOption opt) => AdHandler.PreloadRewardedVideoAd(opt);

    public static void ShowRewardedVideoAd(ShowRewardedVideoAdOption opt) => AdHandler.ShowRewardedVideoAd(opt);

    public static void ShowLoading(ShowLoadingOption opt) => LoadingHandler.ShowLoading(opt);

    public static void HideLoading() => LoadingHandler.HideLoading();

    public static void PostGameLog(PostGameLogOption opt) => TGAHandler.PostGameLog(opt);

    /// <summary>Calls a public static method for the host; the text is "class|method|argument".</summary>
    public void CallStaticMethodViaReflection(string formattedMessage)
    {
        if (formattedMessage.Split('|') is [var className, var methodName, var message])
        {
            InvokeStaticMethod(className, methodName, message);
        }
        else
        {
            Log.Error("Invalid message format: " + formattedMessage);
        }
    }

    private static void InvokeStaticMethod(string className, string methodName, string message)
    {
        if (Type.GetType(className) is not { } type)
        {
            Log.Error("Class not found: " + className);
            return;
        }

        try
        {
            if (type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static) is { } method)
            {
                method.Invoke(null, [message]);
            }
            else
            {
                Log.Error("Method not found: " + methodName);
            }
        }
        catch (Exception error)
        {
            Log.Error("Exception invoking method: " + error);
        }
    }

    private static Node NewBridgeNode()
    {
        var node = new Node(BridgeName);
        node.KeepAcrossLoads();
        return node;
    }

    // The action member comes first: a reply's data may well mention the name of another action.
    private static Action<string>? FindHandler(string message) =>
        ActionOf(message) is { } action && ActionHandlers.TryGetValue(action, out var handler)
            ? handler
            : ActionHandlers.FirstOrDefault(entry => message.Contains(entry.Key)).Value;

    private static string? ActionOf(string message)
    {
        try
        {
            return Message.Read<object>(message).action;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
