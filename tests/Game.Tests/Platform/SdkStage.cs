using VeltraNative;

namespace Game.Tests;

/// <summary>The platform SDK with a host that only listens; the test gives the replies.</summary>
public sealed class SdkStage : Stage, IHostActivity
{
    public SdkStage() => HostActivity.Attach(this);

    public List<string> Sent { get; } = [];

    public void _plixSendMsgToNative(string message) => Sent.Add(message);

    public string Reply(string action, string extra = "{}", int errCode = 0)
    {
        var message = $$$"""{"action":"{{{action}}}","extra":{{{extra}}},"meta":{"errCode":{{{errCode}}}}}""";
        SDK.NativeSendMsgToPLIX(message);
        Step();
        return message;
    }

    public bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text));
}
