using System.Buffers;
using Raylib_cs;

namespace Engine;

/// <summary>The textures on the graphics card: premultiplied, top row first, and kept in step with their versions.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GpuCache<Texture, Copy> cache = new(texture => new Copy(texture));

    /// <summary>The texture's OpenGL name. An upload changes which texture is bound.</summary>
    public uint Get(Texture texture, bool repeats = false) => cache.Get(texture).Refresh(repeats || texture.Repeats);

    public void EndFrame() => cache.EndFrame();

    public void Dispose() => cache.Dispose();

    private sealed class Copy(Texture texture) : IDisposable
    {
        private uint id;
        private int version;
        private bool? repeating;

        public uint Refresh(bool repeats)
        {
            if (id == 0 || version != texture.Version)
            {
                Upload();
            }

            if (repeating != repeats)
            {
                repeating = repeats;
                Rlgl.TextureParameters(id, Gl.TextureWrapS, repeats ? Gl.Repeat : Gl.ClampToEdge);
                Rlgl.TextureParameters(id, Gl.TextureWrapT, repeats ? Gl.Repeat : Gl.ClampToEdge);
            }

            return id;
        }

        public void Dispose() => Rlgl.UnloadTexture(id);

        private static void Premultiply(ReadOnlySpan<byte> from, Span<byte> to)
        {
            for (var i = 0; i < from.Length; i += 4)
            {
                var alpha = from[i + 3];
                to[i] = (byte)((from[i] * alpha + 127) / 255);
                to[i + 1] = (byte)((from[i + 1] * alpha + 127) / 255);
                to[i + 2] = (byte)((from[i + 2] * alpha + 127) / 255);
                to[i + 3] = alpha;
            }
        }

        private unsafe void Upload()
        {
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            var (width, height) = (texture.Width, texture.Height);
            var buffer = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
            Premultiply(texture.Pixels, buffer);
            using var timed = DriverClock.Time();
            fixed (byte* pixels = buffer)
            {
                if (id == 0)
                {
                    int levels;
                    id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
                    Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
                    Rlgl.TextureParameters(id, Gl.TextureMinFilter, Gl.LinearMipmapLinear);
                    Rlgl.TextureParameters(id, Gl.TextureMagFilter, Gl.Linear);
                }
                else
                {
                    // A picture that changes, such as a video, is not worth new mipmaps each time.
                    Rlgl.UpdateTexture(id, 0, 0, width, height, Format, pixels);
                    Rlgl.TextureParameters(id, Gl.TextureMinFilter, Gl.Linear);
                }
            }

            ArrayPool<byte>.Shared.Return(buffer);
            version = texture.Version;
        }
    }
}
