using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What the window library leaves undone on Linux: saying why it cannot start, and very brief clicks.</summary>
internal static unsafe partial class X11
{
    public const string GlLibrary = "libGL.so.1";

    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const byte LeftButton = 1;

    /// <summary>Never closed: a display restarts when its last client leaves, and turns new ones away meanwhile.</summary>
    private static readonly Lazy<nint> Connection = new(Connect);

    private static delegate* unmanaged<nint, nint, WireButtonEvent*, int> decode;

    /// <summary>Every press and release of the left button since <see cref="WatchButton"/>, for the reader to take.</summary>
    public static Queue<(bool Down, Vector2 Pixel)> ButtonEvents { get; } = new();

    /// <summary>Why no window can open, or null.</summary>
    public static string? FindObstacle()
    {
        if (!NativeLibrary.TryLoad(Library, out _) || !NativeLibrary.TryLoad(GlLibrary, out _))
        {
            return $"The libraries {Library} and {GlLibrary} are needed (on Debian: libx11-6, libgl1, libgl1-mesa-dri).";
        }

        return Connection.Value == 0 ? "There is no display to open a window on (see the variable DISPLAY)."
            : glXQueryExtension(Connection.Value, 0, 0) == 0 ? "The display does not offer OpenGL."
            : null;
    }

    /// <summary>The window library keeps only a button's last state, so the events are noted as they are decoded.</summary>
    public static void WatchButton()
    {
        var display = glXGetCurrentDisplay();
        ButtonEvents.Clear();
        decode = XESetWireToEvent(display, ButtonPress, &Note);
        XESetWireToEvent(display, ButtonRelease, &Note);
    }

    private static nint Connect()
    {
        const int Retries = 10, PauseMilliseconds = 100;
        var display = XOpenDisplay(0);
        for (var i = 0; display == 0 && i < Retries && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }; i++)
        {
            Thread.Sleep(PauseMilliseconds);
            display = XOpenDisplay(0);
        }

        return display;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, nint decoded, WireButtonEvent* wire)
    {
        const int TypeBits = 0x7F;
        if (wire->Button == LeftButton)
        {
            ButtonEvents.Enqueue(((wire->Type & TypeBits) == ButtonPress, new Vector2(wire->X, wire->Y)));
        }

        return decode(display, decoded, wire);
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, nint, WireButtonEvent*, int> XESetWireToEvent(
        nint display, int type, delegate* unmanaged<nint, nint, WireButtonEvent*, int> decoder);

    [LibraryImport(GlLibrary)]
    private static partial int glXQueryExtension(nint display, nint errorBase, nint eventBase);

    [LibraryImport(GlLibrary)]
    private static partial nint glXGetCurrentDisplay();

    [StructLayout(LayoutKind.Explicit)]
    private struct WireButtonEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
