/*
 * Reads one layer of a film and draws it at a given moment. The constructor parses the keyframes
 * and tint once; Draw then samples them for each copy, so it needs only the canvas and a time from
 * 0 to 1.
 */
using SkiaSharp;

namespace Packer;

/// <summary>One picture of a film, and its keyframes, whose times run from 0 to 1.</summary>
internal sealed class FilmLayer
{
    private readonly SKImage picture;
    private readonly Keyframes at;
    private readonly Keyframes width;
    private readonly Keyframes turn;
    private readonly Keyframes alpha;
    private readonly SKColorFilter tint;

    /// <summary>The layer is drawn once for each: [delay, x, y].</summary>
    private readonly Vector3[] copies;

    public FilmLayer(YamlMap layer, FilmPictures pictures)
    {
        layer.AllowOnly("picture", "at", "width", "turn", "alpha", "color", "copies");
        picture = pictures.Get(layer.Require("picture"));
        (at, width) = (KeysOf(layer.Require("at")), KeysOf(layer.Require("width")));
        // A missing track becomes a constant text placed at the layer, so it passes through the
        // same parser as a written one.
        turn = KeysOf(layer["turn"] ?? new YamlText(layer.At, "0"));
        alpha = KeysOf(layer["alpha"] ?? new YamlText(layer.At, "1"));
        var color = layer["color"]?.AsRgba() ?? Vector4.One;
        // Modulate multiplies the picture's colours by the tint, so the default of all ones leaves
        // them unchanged.
        tint = SKColorFilter.CreateBlendMode((SKColor)new SKColorF(color.X, color.Y, color.Z, color.W), SKBlendMode.Modulate);
        copies = layer["copies"]?.AsList().Select(copy => copy.AsVector3()).ToArray() ?? [Vector3.Zero];
    }

    public void Draw(SKCanvas canvas, float time)
    {
        foreach (var copy in copies)
        {
            // Time wraps round, so that a delayed copy loops as seamlessly as the first.
            var now = (time - copy.X + 1) % 1;
            using var paint = new SKPaint { ColorF = new(1, 1, 1, Math.Clamp(alpha.At(now).X, 0, 1)), ColorFilter = tint };
            canvas.Save();
            canvas.Translate(at.At(now).X + copy.Y, at.At(now).Y + copy.Z);
            canvas.RotateDegrees(turn.At(now).X);
            // Width is in film pixels and height follows in proportion: a width of 100 for a
            // picture 400 wide scales by 0.25. Scaling comes after moving and turning, so it does
            // not affect the position.
            canvas.Scale(width.At(now).X / picture.Width);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            // Offsetting by half the picture puts its centre at the keyframed point, which is also
            // what it turns about.
            canvas.DrawImage(picture, picture.Width / -2f, picture.Height / -2f, sampling, paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// A parser's FormatException knows no place in the recipe, so it is rethrown as an error at
    /// the written value.
    /// </summary>
    private static Keyframes KeysOf(Yaml written)
    {
        try
        {
            return Keyframes.Parse(written.AsText());
        }
        catch (FormatException failure)
        {
            throw written.Error(failure.Message);
        }
    }
}
