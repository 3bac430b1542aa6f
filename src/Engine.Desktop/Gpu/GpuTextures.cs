using System.Buffers;
using Raylib_cs;

namespace Engine;

/// <summary>The textures on the graphics card: premultiplied, top row first, and kept in step with their versions.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GpuCache<Texture, Copy> cache = new(texture => new Copy(texture));
    private readonly HashSet<Copy> fresh = [];
    private Task? preparing;

    /// <summary>The texture's OpenGL name. An upload changes which texture is bound.</summary>
    public uint Get(Texture texture, bool repeats = false) => cache.Get(texture).Refresh(repeats || texture.Repeats);

    /// <summary>
    /// Starts decoding in the background the pictures among these that are not on the card yet, and making their smaller
    /// levels, side by side, while the world is drawn. A picture needed before it is ready is waited for alone.
    /// </summary>
    public void BeginPreparing(ReadOnlySpan<UIBatch> batches)
    {
        if (FindFresh(batches) is { Length: > 0 } found)
        {
            preparing = Task.Run(() => Parallel.ForEach(found, copy => copy.TryPrepare()));
        }
    }

    /// <summary>Waits for the pictures begun in the background. Their failure is thrown once, not again by the next frame.</summary>
    public void AwaitPreparing()
    {
        var begun = preparing;
        preparing = null;
        begun?.Wait();
    }

    /// <summary>
    /// Waits for the pictures begun in the background by a frame that failed before it came to them. Their own failure is
    /// logged, so that it is neither lost nor put in the place of the frame's.
    /// </summary>
    public void SettlePreparing()
    {
        try
        {
            AwaitPreparing();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "decoding pictures");
        }
    }

    /// <summary>
    /// Decodes the pictures among these that are not on the card yet and makes their smaller levels side by side, so that a
    /// frame that brings many, such as a pop-up's first, waits about as long as for the largest alone.
    /// </summary>
    public void Prepare(ReadOnlySpan<UIBatch> batches)
    {
        if (FindFresh(batches) is { Length: > 1 } found)
        {
            Parallel.ForEach(found, copy => copy.Prepare());
        }
    }

    public void EndFrame() => cache.EndFrame();

    public void Dispose()
    {
        AwaitPreparing();
        cache.Dispose();
    }

    private Copy[] FindFresh(ReadOnlySpan<UIBatch> batches)
    {
        foreach (UIBatch batch in batches)
        {
            if (batch.Source is Texture texture && cache.Get(texture) is { IsLoaded: false, IsPrepared: false } copy)
            {
                fresh.Add(copy);
            }
        }

        Copy[] found = [.. fresh];
        fresh.Clear();
        return found;
    }

    private sealed class Copy(Texture texture) : IDisposable
    {
        private uint id;
        private int version;
        private bool? repeating;
        private MipChain? prepared;
        private bool sent;

        // The background may be making the first upload's levels while the drawing thread comes to need them.
        private readonly Lock gate = new();

        public bool IsLoaded => id != 0;

        public bool IsPrepared
        {
            get
            {
                lock (gate)
                {
                    return prepared is not null;
                }
            }
        }

        /// <summary>Makes what the first upload sends; any thread may call it.</summary>
        public void Prepare()
        {
            lock (gate)
            {
                if (!sent)
                {
                    prepared ??= new MipChain(texture);
                }
            }
        }

        /// <summary>As <see cref="Prepare"/>, but a damaged picture is left for the upload to decode again and report.</summary>
        public void TryPrepare()
        {
            try
            {
                Prepare();
            }
            catch (InvalidDataException)
            {
            }
        }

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

        public void Dispose()
        {
            lock (gate)
            {
                prepared?.Dispose();
                (prepared, sent) = (null, true);
            }

            Rlgl.UnloadTexture(id);
        }

        private MipChain TakePrepared()
        {
            lock (gate)
            {
                var chain = prepared ?? new MipChain(texture);
                (prepared, sent) = (null, true);
                return chain;
            }
        }

        private unsafe void Upload()
        {
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            var (width, height) = (texture.Width, texture.Height);
            if (id == 0)
            {
                using var chain = TakePrepared();
                fixed (byte* levels = chain.Pixels)
                {
                    using var timed = DriverClock.Time();
                    id = Rlgl.LoadTexture(levels, width, height, Format, chain.Levels);
                }

                Rlgl.TextureParameters(id, Gl.TextureMinFilter, Gl.LinearMipmapLinear);
                Rlgl.TextureParameters(id, Gl.TextureMagFilter, Gl.Linear);
            }
            else
            {
                // A picture that changes, such as a video, is not worth new mipmaps each time.
                var buffer = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
                MipChain.Premultiply(texture.Pixels, buffer);
                fixed (byte* pixels = buffer)
                {
                    using var timed = DriverClock.Time();
                    Rlgl.UpdateTexture(id, 0, 0, width, height, Format, pixels);
                }

                ArrayPool<byte>.Shared.Return(buffer);
                Rlgl.TextureParameters(id, Gl.TextureMinFilter, Gl.Linear);
            }

            version = texture.Version;
        }
    }
}
