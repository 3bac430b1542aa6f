using System.Runtime.InteropServices;

namespace Engine;

/// <summary>OpenGL's constants, and its calls for multisampled targets, which the window library does not pass on.</summary>
internal sealed unsafe class Gl
{
    public const int Float = 0x1406;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24 = 0x81A6;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Linear = 0x2601;
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;

    private const uint Triangles = 0x0004;
    private const uint UnsignedInt = 0x1405;
    private const uint RendererName = 0x1F01;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint Framebuffer = 0x8D40;
    private const uint Depth = 0x1801;
    private const uint AttachedKind = 0x8CD0;
    private const int None = 0;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "GDI Generic", "SwiftShader"];

    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");

    private readonly delegate* unmanaged<uint, int, uint, int, int, void> storeRenderbuffer =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");

    private readonly delegate* unmanaged<uint, int, uint, nint, void> drawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)FindCore("glDrawElements");

    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    private readonly delegate* unmanaged<uint, uint, uint, int*, void> attachmentParameter =
        (delegate* unmanaged<uint, uint, uint, int*, void>)Find("glGetFramebufferAttachmentParameteriv");

    /// <summary>
    /// Whether the current context draws with the processor instead of a graphics card, where every extra sample of a
    /// smoothed edge costs fill time that a card would not notice.
    /// </summary>
    public bool IsSoftware()
    {
        var name = Marshal.PtrToStringAnsi((nint)((delegate* unmanaged<uint, byte*>)FindCore("glGetString"))(RendererName));
        return name is not null && SoftwareNames.Any(soft => name.Contains(soft, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Whether the window's own picture has depth to test against. Expects the window's framebuffer bound.</summary>
    public bool WindowHasDepth()
    {
        int kind = None;
        attachmentParameter(Framebuffer, Depth, AttachedKind, &kind);
        return kind != None;
    }

    /// <param name="samples">0 for a plain buffer.</param>
    public uint NewRenderbuffer(uint format, int width, int height, int samples)
    {
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        storeRenderbuffer(Renderbuffer, samples, format, width, height);
        return id;
    }

    public void DeleteRenderbuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>Draws triangles by the bound vertex array's 32-bit indices, from the one given on.</summary>
    public void DrawIndexedTriangles(int first, int count) => drawElements(Triangles, count, UnsignedInt, first * sizeof(uint));

    /// <summary>Copies the colours of the framebuffer bound for reading to a place in the one bound for drawing.</summary>
    public void Blit(int width, int height, int x, int y) =>
        blit(0, 0, width, height, x, y, x + width, y + height, ColorBufferBit, Nearest);

    /// <summary>A call of OpenGL's first version, which the library exports itself rather than through the finder.</summary>
    private static nint FindCore(string name) =>
        OperatingSystem.IsLinux() ? NativeLibrary.GetExport(NativeLibrary.Load(X11.GlLibrary), name)
        : OperatingSystem.IsWindows() ? NativeLibrary.GetExport(NativeLibrary.Load("opengl32.dll"), name)
        : Find(name);

    private static nint Find(string name)
    {
        if (OperatingSystem.IsMacOS())
        {
            return NativeLibrary.GetExport(NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name);
        }

        var (library, finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress") : (X11.GlLibrary, "glXGetProcAddress");
        var find = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(NativeLibrary.Load(library), finder);
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            var address = find(text);
            return address != 0 ? address : throw new WindowException("The graphics driver does not offer OpenGL 3.3.");
        }
    }
}
