using Raylib_cs;

namespace Engine;

/// <summary>A picture with depth to draw into, away from the window or in a place of it.</summary>
internal sealed class RenderTarget : IDisposable
{
    /// <summary>The framebuffer of the window's own picture.</summary>
    private const uint WindowId = 0;

    private readonly Gl gl;
    private readonly uint id;
    private readonly uint color;
    private readonly bool readable;

    /// <param name="readable">Whether shaders may read its colours, which a multisampled target's cannot be.</param>
    public RenderTarget(Gl gl, int width, int height, int samples, bool readable = false)
    {
        (this.gl, id, Width, Height, this.readable) = (gl, Rlgl.LoadFramebuffer(), width, height, readable && samples == 0);
        color = this.readable ? AttachTexture() : Attach(Gl.Rgba8, FramebufferAttachType.ColorChannel0, samples);
        Attach(Gl.Depth24, FramebufferAttachType.Depth, samples);
        if (!Rlgl.FramebufferComplete(id))
        {
            throw new WindowException($"The graphics driver cannot draw a picture of {width} x {height}.");
        }
    }

    private RenderTarget(Gl gl, int x, int y, int width, int height) =>
        (this.gl, id, X, Y, Width, Height) = (gl, WindowId, x, y, width, height);

    /// <summary>Where it lies in the framebuffer, counted from the bottom left: beside the window's black bars, or 0.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texture of its colours, for a readable target.</summary>
    public uint Color => readable ? color : throw new InvalidOperationException("The target's colours cannot be read.");

    /// <summary>A place of the window's own picture, which has the depth that the window was made with.</summary>
    public static RenderTarget InWindow(Gl gl, int x, int y, int width, int height) => new(gl, x, y, width, height);

    public bool Fits(int x, int y, int width, int height) => (X, Y, Width, Height) == (x, y, width, height);

    public void Bind()
    {
        using var timed = DriverClock.Time();
        Rlgl.EnableFramebuffer(id);
        Rlgl.Viewport(X, Y, Width, Height);
    }

    /// <summary>Copies it, with its samples averaged, to another target of its size.</summary>
    public void CopyTo(RenderTarget target)
    {
        using var timed = DriverClock.Time();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, target.id);
        gl.Blit(Width, Height, target.X, target.Y);
    }

    public unsafe Texture Read()
    {
        Bind();
        byte* read;
        using (DriverClock.Time())
        {
            read = Rlgl.ReadScreenPixels(Width, Height);
        }

        var picture = new Texture(Width, Height);
        new ReadOnlySpan<byte>(read, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.MemFree(read);
        return picture;
    }

    public void Dispose()
    {
        if (id == WindowId)
        {
            return;
        }

        // This frees the depth buffer too.
        Rlgl.UnloadFramebuffer(id);
        if (readable)
        {
            Rlgl.UnloadTexture(color);
        }
        else
        {
            gl.DeleteRenderbuffer(color);
        }
    }

    private unsafe uint AttachTexture()
    {
        var texture = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(texture, Gl.TextureMinFilter, Gl.Linear);
        Rlgl.TextureParameters(texture, Gl.TextureMagFilter, Gl.Linear);
        Rlgl.TextureParameters(texture, Gl.TextureWrapS, Gl.ClampToEdge);
        Rlgl.TextureParameters(texture, Gl.TextureWrapT, Gl.ClampToEdge);
        Rlgl.FramebufferAttach(id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }

    private uint Attach(uint format, FramebufferAttachType place, int samples)
    {
        var buffer = gl.NewRenderbuffer(format, Width, Height, samples);
        Rlgl.FramebufferAttach(id, buffer, place, FramebufferAttachTextureType.Renderbuffer, 0);
        return buffer;
    }
}
