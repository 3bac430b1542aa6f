/*
 * Turns a YAML film recipe into one encoded movie. Compile checks the recipe, builds the layers
 * over a shared picture cache, then has Shoot draw and encode one frame at a time. The frames
 * share a single surface, so a frame must be encoded before the next is drawn.
 */
using SkiaSharp;

namespace Packer;

/// <summary>Shoots a film, which is a stack of pictures moved by keyframes, into the frames of a movie.</summary>
public sealed class FilmCompiler : IAssetCompiler
{
    private const int FramesPerSecond = 20;
    private const int Quality = 82;

    public IReadOnlyList<string> Extensions => [".film"];

    public IReadOnlyList<string> Code =>
        ["tools/Packer/Films", "tools/Packer/Models", "tools/Packer/Pictures", "src/Engine/Video"];

    public void Compile(Compilation compilation)
    {
        var film = compilation.ReadYaml().AsMap().AllowOnly("size", "seconds", "layers");
        var size = film.Require("size").AsVector2();
        // The cast drops a partial frame: 2.5 seconds give 50 frames, while 0.04 seconds give 0.8,
        // hence 0, which is refused below.
        var frameCount = (int)(film.Require("seconds").AsFloat() * FramesPerSecond);
        if (frameCount < 1 || Math.Min(size.X, size.Y) < 1)
        {
            throw film.Error("a film needs a size and a length");
        }

        var pictures = new FilmPictures(compilation);
        var layers = film.Require("layers").AsList().Select(layer => new FilmLayer(layer.AsMap(), pictures)).ToList();
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        // Dividing by the count keeps time below 1, so a looping film does not show its first
        // moment twice. The query is lazy and runs while the movie is built, before the surface is
        // disposed.
        var frames = Enumerable.Range(0, frameCount).Select(frame => Shoot(surface, layers, (float)frame / frameCount));
        compilation.EmitAs(Movie.Extension, new Movie(FramesPerSecond, [.. frames]).ToFile());
    }

    private static byte[] Shoot(SKSurface surface, List<FilmLayer> layers, float time)
    {
        surface.Canvas.Clear(SKColors.Black);
        layers.ForEach(layer => layer.Draw(surface.Canvas, time));
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(SKEncodedImageFormat.Jpeg, Quality)!;
        return file.ToArray();
    }
}
