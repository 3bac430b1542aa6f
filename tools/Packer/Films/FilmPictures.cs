/*
 * Supplies film layers with decoded pictures, borrowing the compiled sprite of a drawing or model
 * and keeping it under its resolved source path, so layers that name the same source share one
 * image.
 */
using SkiaSharp;

namespace Packer;

/// <summary>The pictures of one film: drawings and models' icons, each compiled once.</summary>
internal sealed class FilmPictures(Compilation compilation)
{
    private readonly Dictionary<string, SKImage> images = [];

    public SKImage Get(Yaml written)
    {
        var source = ContentPaths.Resolve(written, ".svg");
        return images.GetValueOrDefault(source) ?? (images[source] = Compile(source, written));
    }

    private SKImage Compile(string source, Yaml written)
    {
        IAssetCompiler compiler = Path.GetExtension(source) == ".model" ? new ModelCompiler() : new SvgCompiler();
        // A model emits a PNG only if its recipe asks for an icon, so the lookup may find nothing.
        var file = compilation.Borrow(source, compiler, written.At).GetValueOrDefault(Path.ChangeExtension(source, ".png"));
        return SKImage.FromEncodedData(SpriteFile.Decode(file ?? throw written.Error("this model has no icon")).Texture.ToPng());
    }
}
