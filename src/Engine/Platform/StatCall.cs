using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A native stat function, found at run time, that gives the type bits of what a path leads to. It is taken only where it
/// exists and reads, for a folder and a file that are known, the types that they are: a library that lacks it, or whose
/// record is laid out otherwise, is no reason to stop a start.
/// </summary>
public sealed class StatCall
{
    public const int TypeBits = 0xF000;
    public const int Folder = 0x4000;
    public const int Plain = 0x8000;

    private readonly StatFunction stat;

    private StatCall(StatFunction stat) => this.stat = stat;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int StatFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    /// <summary>The function, or null where the library or the entry point is missing or what it reads is not its record.</summary>
    public static StatCall? Find(string library, string entryPoint)
    {
        if (OperatingSystem.IsWindows()
            || !NativeLibrary.TryLoad(library, typeof(StatCall).Assembly, null, out var handle)
            || !NativeLibrary.TryGetExport(handle, entryPoint, out var address))
        {
            return null;
        }

        var found = new StatCall(Marshal.GetDelegateForFunctionPointer<StatFunction>(address));
        return found.TypeOf(AppContext.BaseDirectory) == Folder && found.TypeOf(typeof(object).Assembly.Location) == Plain
            ? found
            : null;
    }

    /// <summary>The type bits of what the path leads to, or null where it leads nowhere.</summary>
    public int? TypeOf(string path) => stat(path, out var status) == 0 ? status.Mode & TypeBits : null;

    /// <summary>The start of the runtime's record of a file, with room for the rest.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }
}
