using Raylib_cs;

namespace Engine;

/// <summary>
/// The last runs of the screen's interface that stay as they were, drawn once into a picture of their own and laid over
/// each frame: a pop-up that the player reads over the moving world then costs one pass instead of its dimming, panels,
/// pictures and text, while what moves before it, such as a red dot's pulse, is drawn directly.
/// </summary>
/// <remarks>
/// Premultiplied layers blend in any grouping, so the picture over what lies behind gives what drawing each of its layers
/// there gives, but for the rounding of the picture's colours. A list that holds models is drawn directly: they move, and
/// are smoothed by samples.
/// </remarks>
internal sealed class InterfaceLayer(Gl gl) : IDisposable
{
    /// <summary>Frames in a row that more runs must stay as they were before the picture takes them in.</summary>
    private const int SettlingFrames = 2;

    private readonly ShaderProgram program = new("Layer", []);
    private readonly uint emptyArray = Rlgl.LoadVertexArray();
    private readonly InterfaceSnapshot last = new();
    private RenderTarget? picture;
    private int held;
    private bool holds;
    private bool filling;
    private int settled;
    private int settledTail;
    private Rect area;

    /// <summary>
    /// Where the runs begin that the picture is to lay over, after those before are drawn directly; the count of the
    /// list's runs for none. It remembers the list for the next frame.
    /// </summary>
    public int TailOf(UIDrawList list, (int Batch, int Vertex) from, float pixelScale)
    {
        int count = list.Batches.Length;
        if (!list.Models.IsEmpty)
        {
            (held, holds, settled) = (0, false, 0);
            last.Forget();
            return count;
        }

        int same = last.SameTail(list, from, pixelScale);
        last.Take(list, from, pixelScale);
        if (same < held)
        {
            // What changed lies in the picture: the runs after it, as they were in the frame before, take its place at once.
            (held, holds, settled) = (0, false, 0);
            Hold(list, same, from);
            return count - held;
        }

        (settled, settledTail) = same > held ? (settled + 1, settled == 0 ? same : Math.Min(same, settledTail)) : (0, 0);
        if (settled >= SettlingFrames)
        {
            settled = 0;
            Hold(list, settledTail, from);
        }

        return count - held;
    }

    /// <summary>
    /// Whether the picture must be drawn anew for the target: if so, it is bound and cleared, for the tail to be drawn into
    /// it before <see cref="LayOver"/>.
    /// </summary>
    public bool MustFill(RenderTarget target)
    {
        if (holds && picture is not null && picture.Width == target.Width && picture.Height == target.Height)
        {
            return false;
        }

        if (picture is null || picture.Width != target.Width || picture.Height != target.Height)
        {
            picture?.Dispose();
            picture = new RenderTarget(gl, target.Width, target.Height, 0, readable: true);
        }

        picture.Bind();
        Rlgl.ClearColor(0, 0, 0, 0);
        using (DriverClock.Time())
        {
            Rlgl.ClearScreenBuffers();
        }

        (holds, filling) = (true, true);
        return true;
    }

    /// <summary>Lays the picture over the target, within what the tail covers; binds the target again after a fill.</summary>
    public void LayOver(RenderTarget target)
    {
        if (filling)
        {
            target.Bind();
            filling = false;
        }

        // The scissor counts from the framebuffer's corner, where a place in the window lies beside its black bars.
        float scale = (float)target.Height / Display.Height;
        (int x, int y) = ((int)MathF.Floor(area.X * scale) - 1, (int)MathF.Floor(area.Y * scale) - 1);
        (int width, int height) = ((int)MathF.Ceiling(area.Max.X * scale) + 1 - x, (int)MathF.Ceiling(area.Max.Y * scale) + 1 - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(target.X + x, target.Y + y, width, height);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(picture!.Color);
        Rlgl.EnableVertexArray(emptyArray);
        program.Use();
        program.Set(Uniform.Origin, new Vector2(target.X, target.Y));
        using (DriverClock.Time())
        {
            Rlgl.DrawVertexArray(0, 3);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        program.Dispose();
        picture?.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }

    /// <summary>Takes the last runs into the picture, to be drawn at the next fill, if they are worth it.</summary>
    private void Hold(UIDrawList list, int runs, (int Batch, int Vertex) from)
    {
        if (runs > 0 && IsWorthIt(list, list.Batches.Length - runs, from, out Rect covered))
        {
            (held, holds, area) = (runs, false, covered);
        }
    }

    /// <summary>
    /// Whether drawing the tail costs more than laying its picture over what it covers. A rasteriser on the processor
    /// took about 3.5 ns a pixel of plain colour, 16 to 30 of a picture or of text, and 7.5 to lay a picture over.
    /// </summary>
    private static bool IsWorthIt(UIDrawList list, int tail, (int Batch, int Vertex) from, out Rect covered)
    {
        const float PictureCost = 4, LayingCost = 2.5f;
        (Vector2 min, Vector2 max, float cost) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        foreach (UIBatch batch in list.Batches[tail..])
        {
            int first = Math.Max(batch.Start, tail == from.Batch ? from.Vertex : 0);
            ReadOnlySpan<UIVertex> vertices = list.Vertices[first..(batch.Start + batch.Count)];
            for (int i = 0; i + 2 < vertices.Length; i += 3)
            {
                (Vector2 a, Vector2 b, Vector2 c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
                float area = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
                cost += batch.Source is null ? area : area * PictureCost;
                min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
                max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
            }
        }

        covered = new Rect(min, max - min).Intersect(Display.Bounds);
        return cost > covered.Width * covered.Height * LayingCost;
    }
}
