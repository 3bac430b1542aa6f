/*
 * Fills the host's alert screen from the request and answers with the button that was tapped,
 * "action" or "cancel"; the screen takes only the first tap.
 */
using System.Text.Json;
using VeltraNative;

namespace Desktop;

/// <summary>The modal dialog with one or two buttons.</summary>
internal static class AlertDialog
{
    public static void Show(HostRequest request)
    {
        var screen = new HostScreen("Alert");
        screen.SetText("Title", request.Text("title"));
        screen.SetText("Message", request.Text("message"));
        screen.SetText("Confirm", request.Text("actionText"));
        screen.SetText("Cancel", request.Text("cancelText"));
        // Comparing the kind hides the button for null as well as false, where GetBoolean would
        // throw on null.
        screen["Cancel"].Active = request.Extra.GetProperty("showCancel").ValueKind == JsonValueKind.True;
        screen.CloseOn("Confirm", () => request.Answer(new DeviceHandler.MsgShowModalResult { action = "action" }));
        screen.CloseOn("Cancel", () => request.Answer(new DeviceHandler.MsgShowModalResult { action = "cancel" }));
    }
}
