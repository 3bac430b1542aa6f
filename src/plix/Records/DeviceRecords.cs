namespace Veltra;

/// <summary>The texts and buttons of a modal dialog.</summary>
public sealed class ShowModalOption
{
    public string? cancelColor;
    public string cancelText = "取消";
    public string? confirmColor;
    public string confirmText = "确定";
    public string content = "   ";
    public bool? editable;
    public string? placeholderText;
    public bool? showCancel = false;
    public string title = "  ";
}

/// <summary>The button that closed a modal dialog.</summary>
public sealed class ShowModalResult
{
    public bool cancel;
    public bool confirm;
    public string content = "";
    public string errMsg = "";
}

/// <summary>The strength of a short vibration.</summary>
public sealed class VibrateShortOption
{
    public VibrateShortType type = VibrateShortType.Heavy;
}

/// <summary>The battery's charge in percent.</summary>
public sealed class BatteryInfo
{
    public int value = 100;
    public bool isCharging;
}

/// <summary>A text for the clipboard.</summary>
public sealed class SetClipboardTextOption
{
    public string text = "";
}

/// <summary>The text on the clipboard.</summary>
public sealed class GetClipboardTextResult
{
    public string text = "";
    public string errMsg = "";
}

/// <summary>How the on-screen keyboard starts.</summary>
public sealed class ShowKeyboardOption
{
    public string defaultValue = "";
    public int maxLength = 20;
    public bool multiple;
    public string confirmType = "go";
}

/// <summary>When a frame rate counts as low, and what to report with it.</summary>
public sealed class OnLowFPSOption
{
    public double minFPS;
    public double checkInterval;
    public GetCustomDataDelegate? getCustomData;

    public delegate Dictionary<string, object?> GetCustomDataDelegate();
}

/// <summary>The size of the screen.</summary>
public sealed class WindowInfo
{
    public double screenWidth;
    public double screenHeight;
    public double pixelRatio;
    public double statusBarHeight;
    public WindowSafeArea? safeArea;
}

/// <summary>The area of the screen that nothing covers.</summary>
public sealed class WindowSafeArea
{
    public double left;
    public double right;
    public double top;
    public double bottom;
    public double width;
    public double height;
}

/// <summary>Where the host's menu button lies.</summary>
public sealed class MenuButtonBoundingClientRect
{
    public double left;
    public double right;
    public double top;
    public double bottom;
    public double width;
    public double height;
}

/// <summary>The device and its system.</summary>
public sealed class SystemInformation
{
    public string platform = "";
    public string appName = "";
    public string model = "";
    public string version = "";
    public string brand = "";
    public int batteryLevel = 100;
}
