namespace Common;

/// <summary>Picks the native bridge that fits the running system, once.</summary>
public sealed class PlatformManager : SingletonPersistent<PlatformManager>
{
    private bool inited;

    /// <summary>Does nothing until <see cref="Init"/> has chosen the real one.</summary>
    public PlatformBridgeBase bridge = new();

    public void Init()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        bridge = OperatingSystem.IsAndroid() ? new PlatformBridgeAndroid()
            : OperatingSystem.IsIOS() ? new PlatformBridgeIos()
            : OperatingSystem.IsBrowser() ? new PlatformBridgeWebGL()
            : new PlatformBridgeBase();
        bridge.Init();
    }
}
