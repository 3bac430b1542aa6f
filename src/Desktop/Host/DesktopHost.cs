/*
 * Answers the messages that the game's SDK sends to its host, using screens and files on this
 * machine. The constructor loads the account, fills a table from action name to handler and starts
 * a routine for the back key. Each message is parsed into a HostRequest, shown to the subscribers
 * of Received and then handed to its handler, if it has one. Answers go through the request, which
 * posts them to the game loop, so they reach the game only after its own send has returned.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using App;
using Veltra;
using VeltraNative;

namespace Desktop;

/// <summary>The host application on a desktop: it answers the platform SDK's messages, and nothing leaves the machine.</summary>
public sealed class DesktopHost : IHostActivity
{
    private const string AuditSwitch = "android_audit";

    /// <summary>What would need an account with a platform, a store or a social network.</summary>
    private static readonly string[] Unavailable =
    [
        AccountHandler.actionDeleteAccount, JoinGroupHandler.actionName, ShareHandler.actionName, ShareHandler.actionNameShareMsg,
        TapTap.actionNameAchievement,
    ];

    public DesktopHost(string dataFolder)
    {
        // Comes before the analytics: a user file that cannot be used throws here, while the
        // analytics file has not yet been set aside.
        Account = new HostAccount(dataFolder);
        var analytics = new AnalyticsFile(dataFolder);
        var loading = new LoadingIndicator();
        Actions = new()
        {
            [InitHandler.actionName] = Introduce,
            [AccountHandler.actionNameLogin] = Account.LogIn,
            [AccountHandler.actionLogout] = request => request.Answer(),
            [SwitchesHandler.actionName] = AnswerSwitches,
            [PayHandler.actionNameAOS] = request => PayDialog.Show(request, Account),
            [AdHandler.actionNamePreloadAd] = AdScreen.Preload,
            [AdHandler.actionNameShowAd] = AdScreen.Show,
            [DeviceHandler.actionNameShowModal] = AlertDialog.Show,
            [DeviceHandler.actionNameSetClipboard] = request => Clipboard.Text = request.Text("text"),
            [DeviceHandler.actionNameGetClipboard] = request =>
                request.Answer(new { text = Encrypted.Base64(Clipboard.Text, true) }),
            [LoadingHandler.actionNameShowLoading] = request => loading.Show(request.Text("title")),
            [LoadingHandler.actionNameHideLoading] = _ => loading.Hide(),
            [NoticeHandler.actionName] = request => request.Answer(new NoticeHandler.MsgNoticeResult()),
            [TGAHandler.actionNamePostGameLog] = analytics.Append,
        };
        // Runs after the table is filled, so an action named in both places would be refused. The
        // refusal carries HostRequest.Failed, which is -1.
        Array.ForEach(Unavailable, action => Actions[action] = request => request.Refuse());
        Routine.Start(RelayBackKey());
    }

    public event Action<HostRequest>? Received;

    public HostAccount Account { get; }

    /// <summary>What the host does for each action. One that is not here expects no answer, and is only logged.</summary>
    public Dictionary<string, Action<HostRequest>> Actions { get; }

    public void _plixSendMsgToNative(string message)
    {
        var request = new HostRequest(message);
        // Subscribers see the request before its handler runs, and also see those that have no
        // handler.
        Received?.Invoke(request);
        if (Actions.TryGetValue(request.Action, out var act))
        {
            act(request);
        }
        else
        {
            Log.Info($"[Host]: \"{request.Action}\" does nothing on a desktop.");
        }
    }

    /// <summary>
    /// Gives one status for each id, in the order asked: a list of "android_audit" and "x" is
    /// answered with Closed, then NotConfigured. A null list gives an empty one, but a missing
    /// member throws. The sequence number is sent back as it came.
    /// </summary>
    private static void AnswerSwitches(HostRequest request) => request.Answer(new SwitchesHandler.MsgSwitchesResult
    {
        sequence = request.Extra.GetProperty("sequence").GetInt32(),
        data = (request.Extra.GetProperty("switchIdList").Deserialize<List<string>>() ?? [])
            .ConvertAll(id => (int)(id == AuditSwitch ? SwitchStatus.Closed : SwitchStatus.NotConfigured)),
    });

    /// <summary>
    /// Passes each press of Escape to the game as its back button. The loop has no end of its own.
    /// </summary>
    private static IEnumerable<Wait> RelayBackKey()
    {
        const string Method = nameof(DeviceHandler.OnBackBtnTapResponse);
        while (true)
        {
            yield return Wait.Until(static () => Input.WasPressed(Key.Escape));
            // The call is one string of three parts split by "|": the type's full name, the method
            // and the JSON envelope. While there is no bridge, the press is dropped.
            SDK.Bridge?.CallStaticMethodViaReflection(
                $"{typeof(DeviceHandler).FullName}|{Method}|{HostRequest.Envelope(Method, null)}");
        }
    }

    /// <summary>
    /// The distinct id is derived from the user alone, so it stays the same from run to run as long
    /// as the user file does.
    /// </summary>
    private void Introduce(HostRequest request) => request.Answer(new ExtraDataInitResponse
    {
        gameID = VeltraSdk.GameId,
        gameVersion = VeltraSdk.GameVersion,
        env = (int)Env.Production,
        channel = "desktop",
        packageName = "com.veltra.zelmir",
        distinctId = Account.DeviceId,
        deviceInfo =
            new DeviceInfo { platform = RuntimeInformation.RuntimeIdentifier, system = RuntimeInformation.OSDescription },
    });
}
