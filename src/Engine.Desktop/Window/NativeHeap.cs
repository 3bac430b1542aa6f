using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The C library's heap on Linux, which a software rasteriser fills and empties with every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>Keeps freed pages for the next frame. Fetching them from the system anew costs milliseconds.</summary>
    public static void KeepFreedPages()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 64 * Megabyte);
            setOption(MapThreshold, 8 * Megabyte);
        }
    }
}
