/*
 * Runs the Android bridge against a fake activity that records calls as a name and JSON arguments,
 * then checks that a throwing host leaves one logged error instead of failing the caller.
 */
using VeltraNative;

namespace Game.Tests;

public class NativeBridgeTests
{
    [Fact]
    public void TheAndroidBridgeVibratesAndSurvivesItsHost()
    {
        using var stage = new SdkStage();
        var activity = new Activity();
        // Comes after the stage is made, because the stage's constructor attaches itself as host.
        HostActivity.Attach(activity);
        var bridge = new PlatformBridgeAndroid();
        bridge.Init();
        bridge.Vibrate(0.1f, 0.1f);
        Assert.Equal(
            ["getApplicationContext []", """com.veltra.zelmirnative.NativeUtils ["context"]""", "Vibrate [[0,100],[0,25],-1]"],
            activity.Calls);
        Assert.StartsWith("TestNativeCall error: ", Assert.Single(stage.TakeErrors(() => bridge.TestNativeCall("x"))));
        Assert.StartsWith("EventTrack error e: ", Assert.Single(stage.TakeErrors(() => TGAManager.Instance.EventTrack("e"))));
    }

    private sealed class Activity : IAndroidActivity
    {
        public List<string> Calls { get; } = [];

        public void _plixSendMsgToNative(string message) => throw new MissingMethodException();

        public object? Call(string method, params object?[] arguments)
        {
            Calls.Add($"{method} {BridgeJson.Write(arguments)}");
            // The call is already recorded when TestLog throws, so the test compares the list
            // before it provokes errors. The fixed "context" reappears as the constructor's
            // argument there.
            return method == "TestLog" ? throw new MissingMethodException() : "context";
        }

        public IHostObject Construct(string className, params object?[] arguments)
        {
            Call(className, arguments);
            return this;
        }
    }
}
