using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A picture: RGBA bytes with straight alpha, top row first. A file is decoded only when its pixels are needed.</summary>
public sealed class Texture : Asset
{
    private static readonly ConditionalWeakTable<Texture, object?> Made = new();

    private readonly byte[]? encoded;

    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        Made.Add(this, null);
    }

    private Texture(int width, int height, byte[] encoded) : this(width, height) => this.encoded = encoded;

    /// <summary>How many textures have not been collected yet: after a full collection, how many are in use.</summary>
    public static int AliveCount => Made.Count();

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => field ??= encoded is null ? new byte[Width * Height * 4] : Decode(encoded);

    /// <summary>Raise it after changing <see cref="Pixels"/>, so that they are drawn anew.</summary>
    public int Version { get; set; }

    /// <summary>Whether it tiles beyond its edges.</summary>
    public bool Repeats { get; set; }

    /// <summary>Null when the bytes are no PNG or JPEG file.</summary>
    public static Texture? FromFile(byte[] bytes) =>
        bytes.Length > 0 && SKBitmap.DecodeBounds(bytes) is { IsEmpty: false } size ? new Texture(size.Width, size.Height, bytes) : null;

    public byte[] ToPng()
    {
        using SKImage image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), Pixels);
        using SKData file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Decodes straight into the array that is kept, which for a large picture saves a copy of megabytes.</summary>
    private byte[] Decode(byte[] file)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec?.GetPixels(info, pinned.AddrOfPinnedObject());
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
                ? pixels
                : throw new InvalidDataException($"The picture \"{Path}\" is damaged.");
        }
        finally
        {
            pinned.Free();
        }
    }
}
