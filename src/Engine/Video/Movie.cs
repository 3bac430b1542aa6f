using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A silent film: a run of JPEG or PNG frames at a steady rate.</summary>
public sealed class Movie(float framesPerSecond, IReadOnlyList<byte[]> frames)
{
    public const string Extension = ".movie";

    private static ReadOnlySpan<byte> Signature => "MOV1"u8;

    public float FramesPerSecond { get; } = framesPerSecond;

    public int FrameCount => frames.Count;

    /// <summary>Null when the bytes are no whole movie file.</summary>
    public static Movie? FromFile(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (bytes.Length < Signature.Length + sizeof(float) || !Signature.SequenceEqual(reader.ReadBytes(Signature.Length)))
        {
            return null;
        }

        var rate = reader.ReadSingle();
        var frames = new List<byte[]>();
        while (Left() >= sizeof(int))
        {
            var length = reader.ReadInt32();
            if (length <= 0 || length > Left())
            {
                return null;
            }

            frames.Add(reader.ReadBytes(length));
        }

        return Left() == 0 && frames.Count > 0 && rate > 0 && float.IsFinite(rate) ? new Movie(rate, frames) : null;

        long Left() => bytes.Length - reader.BaseStream.Position;
    }

    /// <summary>The signature, the rate, and then each frame behind its length.</summary>
    public byte[] ToFile()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write(FramesPerSecond);
        foreach (var frame in frames)
        {
            writer.Write(frame.Length);
            writer.Write(frame);
        }

        return file.ToArray();
    }

    /// <summary>Paints a frame over the whole texture. A damaged frame leaves it as it was.</summary>
    public void Paint(int frame, Texture target)
    {
        using var picture = SKImage.FromEncodedData(frames[frame]);
        var pin = GCHandle.Alloc(target.Pixels, GCHandleType.Pinned);
        try
        {
            var layout = new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var pixels = new SKPixmap(layout, pin.AddrOfPinnedObject());
            if (picture?.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear), SKImageCachingHint.Disallow) ?? false)
            {
                target.Version++;
            }
        }
        finally
        {
            pin.Free();
        }
    }
}
