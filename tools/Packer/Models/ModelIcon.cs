/*
 * Renders triangles in software into a depth buffer and a colour buffer, then turns the result
 * into a PNG. Draw turns the model, Fitted scales it to pixels, Fill rasterizes the triangles,
 * DrawInnerLines inks steps in depth, and Encode adds the outline and shrinks the picture. The
 * order matters: lines need the finished depths, and the outline needs the finished silhouette.
 */
using SkiaSharp;

namespace Packer;

/// <summary>Draws a model's icon without a display: toon-shaded, with inner lines and an ink outline.</summary>
internal sealed class ModelIcon
{
    /// <summary>
    /// Work is done at three times the size and averaged down for smooth edges: an icon of 192 is
    /// drawn 576 pixels wide.
    /// </summary>
    private const int Oversampling = 3;
    private const float OutlineShare = 0.028f;
    private const float MarginShare = 0.05f;

    /// <summary>A step in depth above this share of the icon's size gets a line.</summary>
    private const float StepShare = 0.045f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.45f, 0.7f, 0.55f));
    private static readonly Vector3 Shade = new(0.74f, 0.68f, 0.78f);
    private static readonly SKColor Ink = SKColor.Parse(Palette.HexOf("ink"));

    private readonly int side;
    private readonly float[] nearness;
    private readonly SKColor[] pixels;

    private ModelIcon(int side)
    {
        this.side = side;
        // Larger z is nearer the viewer, so negative infinity lets the first triangle win and
        // marks pixels that nothing covers.
        nearness = [.. Enumerable.Repeat(float.NegativeInfinity, side * side)];
        pixels = new SKColor[side * side];
    }

    /// <summary>A PNG file of the model seen from its front (+z), after the view's turn: yaw, then pitch, then roll.</summary>
    public static byte[] Draw(List<Facet> facets, YamlMap view)
    {
        view.AllowOnly("size", "turn", "when");
        var size = view["size"]?.AsInt() ?? 192;
        if (size is < 16 or > 1024 || facets.Count == 0)
        {
            throw view.Error("an icon needs shapes, and a size of 16 to 1024");
        }

        var turn = (view["turn"]?.AsVector3() ?? new Vector3(18, -22, 0)) * Maths.DegToRad;
        facets = facets.Transformed(
            Matrix4x4.CreateRotationY(turn.Y) * Matrix4x4.CreateRotationX(turn.X) * Matrix4x4.CreateRotationZ(turn.Z));
        var icon = new ModelIcon(size * Oversampling);
        icon.Fitted(facets).ForEach(icon.Fill);
        icon.DrawInnerLines();
        return icon.Encode(size);
    }

    /// <summary>
    /// The narrow ramp from 0.18 to 0.3 gives the hard toon edge; halfway, at 0.24, red is
    /// multiplied by 0.87. The highlight is weaker on dark colours. The result is opaque whatever
    /// the colour's alpha, which DrawInnerLines relies on to recognize covered pixels.
    /// </summary>
    private static SKColor Lit(Vector3 normal, Vector4 colour)
    {
        var facing = Vector3.Dot(normal, ToLight);
        var lit = colour.AsVector3() * Vector3.Lerp(Shade, Vector3.One, Maths.InverseLerp(0.18f, 0.3f, facing));
        var shine = 0.3f * Maths.InverseLerp(0.93f, 0.95f, facing) * MathF.Min(colour.AsVector3().Length(), 1);
        lit = Vector3.Lerp(lit, Vector3.One, shine) * byte.MaxValue;
        return new SKColor((byte)lit.X, (byte)lit.Y, (byte)lit.Z);
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive if the point lies left of the line with y
    /// upwards: (0, 0) to (1, 0) with (0, 1) gives 1.
    /// </summary>
    private static float Edge(Vector3 from, Vector3 to, Vector2 point) =>
        ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));

    /// <summary>Seen from the front, the model's +x lies to the left; the light is given as the viewer sees it.</summary>
    private List<Facet> Fitted(List<Facet> facets)
    {
        var (min, max) = facets.Extent;
        // The longer side fills 90% of the picture, 518.4 of 576 pixels. The margin keeps Fill's
        // indices inside the buffers and leaves room for the outline. Tiny prevents division by
        // zero for a model seen edge-on as a point.
        var scale = side * (1 - (2 * MarginShare)) / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), Maths.Tiny);
        // Depth is scaled too, so differences in z are in pixels like x and y. The negative x
        // scale mirrors the model, and Transformed restores the winding that Fill tests.
        return facets.Transformed(Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(-scale, scale, scale)
            * Matrix4x4.CreateTranslation(side / 2f, side / 2f, 0));
    }

    private void Fill(Facet facet)
    {
        var (a, b, c) = (facet.A, facet.B, facet.C);
        // A triangle that faces away or is seen edge-on has no positive area, so the loop below
        // skips it.
        var area = Edge(a.Position, b.Position, c.Position.XY);
        var min = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
        var max = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
        for (var y = (int)min.Y; area > 0 && y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // The three shares sum to 1 and say how much each corner counts at the pixel's
                // centre. A negative share means the point is outside; the small tolerance below
                // keeps seams between neighbours closed.
                var share = new Vector3(
                    Edge(b.Position, c.Position, point), Edge(c.Position, a.Position, point), Edge(a.Position, b.Position, point)) / area;
                var z = Vector3.Dot(share, new Vector3(a.Position.Z, b.Position.Z, c.Position.Z));
                // Model y points up while image rows run down, so y = 0 lands in the last row.
                var index = ((side - 1 - y) * side) + x;
                if (share is { X: >= -1e-4f, Y: >= -1e-4f, Z: >= -1e-4f } && z > nearness[index])
                {
                    nearness[index] = z;
                    pixels[index] = Lit(((a.Normal * share.X) + (b.Normal * share.Y) + (c.Normal * share.Z)).Normalized,
                        (a.Colour * share.X) + (b.Colour * share.Y) + (c.Colour * share.Z));
                }
            }
        }
    }

    private void DrawInnerLines()
    {
        // At a side of 576 this is 6 pixels; the minimum of 1 serves small icons, where the
        // product rounds down to 0.
        var reach = Math.Max((int)(side * OutlineShare * 0.4f), 1);
        int[] steps = [1, side, side + 1, side - 1];
        // The longest offset is a diagonal one, so starting and stopping this far from the ends
        // keeps both neighbours inside the array.
        var first = (side + 1) * reach;
        for (var index = first; index < pixels.Length - first; index++)
        {
            foreach (var step in steps)
            {
                // A slope rises on one side as much as it falls on the other; a step does not.
                var (here, before, after) = (nearness[index], nearness[index - (step * reach)], nearness[index + (step * reach)]);
                // The ink falls on the farther side of a step. With a threshold of 25.92 at side
                // 576, depths 100, 100, 130 give 30 and a line, while a slope of 90, 100, 110
                // gives 0. An uncovered neighbour makes the sum negative infinity, so silhouettes
                // are left to the outline.
                if (pixels[index].Alpha > 0 && before + after - (2 * here) > side * StepShare)
                {
                    pixels[index] = Ink;
                }
            }
        }
    }

    private byte[] Encode(int size)
    {
        using var figure = new SKBitmap(side, side) { Pixels = pixels };
        using var image = SKImage.FromBitmap(figure);
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var inked = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn) };
        // Stamping the silhouette in ink around a circle thickens it by about 16 pixels at side
        // 576, or 5 in the finished icon. The figure must be drawn afterwards to cover the middle.
        foreach (var offset in Solids.Arc(Vector2.Zero, side * OutlineShare, 0, 360, 60))
        {
            surface.Canvas.DrawImage(image, offset.X, offset.Y, SKSamplingOptions.Default, inked);
        }

        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var large = surface.Snapshot();
        using var small = new SKBitmap(size, size);
        large.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var file = small.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }
}
