/*
 * Forwards vibration and test calls, by method name, to an object of the host's utility class that
 * Init constructs with the application context. Init has to run first; until then each call ends
 * as a logged error.
 */
using VeltraNative;

namespace Common;

/// <summary>The bridge to the utility class of the Android host.</summary>
public sealed class PlatformBridgeAndroid : PlatformBridgeBase
{
    private const string UtilityClass = "com.veltra.zelmirnative.NativeUtils";
    private const int FullAmplitude = 255;
    private const int NoRepeat = -1;

    private static IHostObject? androidNativeUtils;

    public override void Init()
    {
        var activity = (IAndroidActivity)HostActivity.Current;
        androidNativeUtils = activity.Construct(UtilityClass, activity.Call("getApplicationContext"));
    }

    /// <summary>
    /// An intensity of 0.5 for 0.25 seconds becomes the pattern [0, 250] in milliseconds with the
    /// amplitudes [0, 127], as the cast drops the fraction of 127.5.
    /// </summary>
    public override void Vibrate(float intensity, float duration) =>
        Vibrate([0, (long)(duration * 1000)], [0, (int)(intensity * FullAmplitude)], NoRepeat);

    public void Vibrate(long[] pattern, int[] amplitudes, int repeat) =>
        Call("Vibrate error: ", "Vibrate", pattern, amplitudes, repeat);

    public override void TestNativeCall(string str) => Call("TestNativeCall error: ", "TestLog", str);

    /// <summary>
    /// Catches whatever the host call throws, so a failed vibration does not stop the game code
    /// that asked for it.
    /// </summary>
    private static void Call(string errorPrefix, string method, params object?[] arguments)
    {
        try
        {
            (androidNativeUtils ?? throw new InvalidOperationException("The bridge is not initialised.")).Call(method, arguments);
        }
        catch (Exception error)
        {
            LogUtil.LogError(errorPrefix + error);
        }
    }
}
