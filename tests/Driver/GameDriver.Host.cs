using System.Text.Json;
using VeltraNative;

namespace Testing;

// The host application: what it was sent, and its own screens.
public sealed partial class GameDriver
{
    private readonly List<HostRequest> hostRequests = [];

    /// <summary>Everything that the game has sent the host since it started.</summary>
    public IReadOnlyList<HostRequest> HostRequests => hostRequests;

    /// <summary>The data of each analytics event of that name, oldest first.</summary>
    public List<JsonElement> Events(string name) =>
    [
        .. from request in hostRequests
           where request.Action == TGAHandler.actionNamePostGameLog && request.Text("eventName") == name
           select request.Extra.GetProperty("extra"),
    ];

    /// <summary>Sits through the ad that the game has asked for, and closes it.</summary>
    public void WatchAd() => TapHostButton("Ad/Claim");

    /// <summary>Closes the ad before its reward.</summary>
    public void SkipAd() => TapHostButton("Ad/Skip");

    /// <summary>Confirms the pay dialog; the server has been told when this returns.</summary>
    public void ConfirmPayment() => TapHostButton("Pay/Confirm");

    public override void ForgetHistory()
    {
        base.ForgetHistory();
        hostRequests.Clear();
    }

    private void TapHostButton(string path)
    {
        Tap(path);
        Step();
    }
}
