/*
 * Has SvgSource read the picture and resolve its links, takes the data- attributes of the root as
 * settings, and works out the size in pixels. That size is set on the root, so that the SVG
 * library scales the drawing, which Skia then encodes as PNG for SpriteFile to wrap. Sizes and
 * borders are in the picture's own units; only the pixel size and the outline's radius are
 * multiplied by the density.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Packer;

/// <summary>Rasterises an SVG file to a PNG sprite. Attributes of its root give borders, density and outline.</summary>
public sealed class SvgCompiler : IAssetCompiler
{
    private const int LargestSide = 4096;
    private const int SmallSide = 256;
    private const int OutlineStamps = 32;

    private static readonly string[] Settings = ["data-border", "data-density", "data-outline", "data-repeats"];

    public IReadOnlyList<string> Extensions => [".svg"];

    /// <summary>
    /// SpriteFile.cs lies outside the folder but shapes the bytes, so without it here the cache
    /// would keep sprites in an outdated form.
    /// </summary>
    public IReadOnlyList<string> Code => ["tools/Packer/Pictures", "src/Engine/Assets/SpriteFile.cs"];

    public void Compile(Compilation compilation)
    {
        var root = new SvgSource(compilation).Read();
        var at = SvgSource.LocationOf(root);
        var settings = new YamlMap(at,
        [
            .. root.Attributes().Where(attribute => attribute.Name.LocalName.StartsWith("data-"))
                .Select(attribute => new YamlEntry(new YamlText(at, attribute.Name.LocalName), Words(attribute, at))),
        ]).AllowOnly(Settings);

        var size = SizeOf(root, at);
        // Without a density, a picture whose longer side is at most 256 gets two pixels per unit:
        // 100 x 60 becomes 200 x 120, while 300 x 60 keeps its size.
        var density = settings["data-density"]?.AsFloat() ?? (Math.Max(size.X, size.Y) <= SmallSide ? 2 : 1);
        var pixels = Vector2.Round(size * density);
        if (Math.Min(pixels.X, pixels.Y) < 1 || Math.Max(pixels.X, pixels.Y) > LargestSide)
        {
            throw at.Error($"{pixels.X} x {pixels.Y} pixels: each side must be 1 to {LargestSide}");
        }

        // SvgSource only gathers doubled ids and broken links, so they have to stop the work here,
        // before anything is drawn.
        compilation.Errors.ThrowIfAny();
        // Has to come before the width and height are overwritten. A picture of 100 x 60 without a
        // viewBox gets "0 0 100 60", which keeps its coordinates while the next two lines enlarge
        // it.
        root.SetAttributeValue("viewBox", root.Attribute("viewBox")?.Value ?? $"0 0 {size.X} {size.Y}");
        root.SetAttributeValue("width", pixels.X);
        root.SetAttributeValue("height", pixels.Y);
        var png = Rasterise(root, pixels, settings["data-outline"], density);
        var repeats = settings["data-repeats"]?.AsBool() ?? false;
        compilation.EmitAs(".png", SpriteFile.Encode(png, BorderOf(settings["data-border"], size), density, repeats));
    }

    private static Yaml Words(XAttribute attribute, Location at)
    {
        var words = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => new YamlText(at, word));
        // A lone word becomes a text that reads as one number or flag; "4 2" becomes a list of
        // two, and an empty attribute an empty list.
        return words.ToArray() is [var only] ? only : new YamlList(at, [.. words]);
    }

    private static Vector2 SizeOf(XElement root, Location at)
    {
        if (root.Attribute("width") is { } width && root.Attribute("height") is { } height)
        {
            return new Vector2(Words(width, at).AsFloat(), Words(height, at).AsFloat());
        }

        // Reached also when only one of width and height is given. A viewBox of "0 0 24 16" makes
        // the size 24 x 16.
        var box = Words(root.Attribute("viewBox") ?? throw at.Error("give a viewBox, or a width and a height"), at).AsFloats(4);
        return new Vector2(box[2], box[3]);
    }

    private static Vector4 BorderOf(Yaml? written, Vector2 size)
    {
        // X and Z are the borders across, Y and W those down. Two numbers serve opposite sides
        // alike, so "4 2" gives 4, 2, 4, 2; a list of three or more is read as four.
        var border = written switch
        {
            null => Vector4.Zero,
            YamlList { Items.Count: > 2 } => new Vector4(written.AsFloats(4)),
            _ => new Vector4(written.AsVector2(), written.AsVector2().X, written.AsVector2().Y),
        };
        return border.X + border.Z <= size.X && border.Y + border.W <= size.Y
            ? border
            : throw written!.Error("the borders are wider than the picture");
    }

    private static byte[] Rasterise(XElement root, Vector2 pixels, Yaml? outline, float density)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))
            ?? throw SvgSource.LocationOf(root).Error("this is no picture that can be drawn");
        using var surface = SKSurface.Create(
            new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawPicture(picture);
        if (outline != null)
        {
            DrawOutline(surface, outline, density);
        }

        // This is a view of the surface's own memory, not a copy, so the surface must live until
        // the encoding is done.
        using var image = surface.PeekPixels();
        using var png = image.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    /// <summary>Stamps the silhouette behind the drawing all round a circle, for an even line with round corners.</summary>
    private static void DrawOutline(SKSurface surface, Yaml outline, float density)
    {
        // The first word is the line's width in the picture's units, the second its colour, with
        // "ink" when it is left out.
        var words = outline.AsOneOrMany();
        var radius = words[0].AsFloat() * density;
        var colour = (words.ElementAtOrDefault(1) ?? new YamlText(outline.At, "ink")).AsRgba();
        // Taken once before the loop, so that each stamp shows the drawing alone; otherwise the
        // line would grow with every stamp.
        using var drawing = surface.Snapshot();
        // SrcIn keeps the drawing's alpha and replaces its colour, which makes the silhouette.
        // DstOver below then puts it beneath what is already there.
        using var tint = SKColorFilter.CreateBlendMode((SKColor)new SKColorF(colour.X, colour.Y, colour.Z), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = SKBlendMode.DstOver };
        for (var i = 0; i < OutlineStamps; i++)
        {
            // The stamps stand 11.25 degrees apart; i = 8 gives sin 1 and cos 0, a shift straight
            // down by the radius. The surface does not grow, so a line that passes the picture's
            // edge is cut off.
            var (sin, cos) = float.SinCosPi(2f * i / OutlineStamps);
            surface.Canvas.DrawImage(drawing, radius * cos, radius * sin, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }
}
