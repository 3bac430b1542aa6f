namespace Common;

/// <summary>The game's own calls into the host application. A system that has none of them uses this class as it is.</summary>
public class PlatformBridgeBase
{
    public virtual void Init() { }

    /// <summary>Vibrates with an intensity from 0 to 1 for that many seconds.</summary>
    public virtual void Vibrate(float intensity, float duration) { }

    public virtual void TestNativeCall(string str) { }
}

/// <summary>The bridge inside development tools.</summary>
public sealed class PlatformBridgeEditor : PlatformBridgeBase;

/// <summary>The bridge on iOS.</summary>
public sealed class PlatformBridgeIos : PlatformBridgeBase;

/// <summary>The bridge in a browser.</summary>
public sealed class PlatformBridgeWebGL : PlatformBridgeBase;
