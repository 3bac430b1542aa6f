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
    /// <summary>Frames in a row that the runs must stay as they were before the picture takes them in.</summary>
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
            (held, holds) = (0, false);
        }

        (settled, settledTail) = same > held ? (settled + 1, settled == 0 ? same : Math.Min(same, settledTail)) : (0, 0);
        if (settled >= SettlingFrames)
        {
            settled = 0;
            if (IsWorthIt(list, count - settledTail, from, out Rect covered))
            {
                (held, holds, area) = (settledTail, false, covered);
            }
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

    /// <summary>
    /// Whether the tail draws its pixels more than once over, which one pass of the picture over what it covers saves.
    /// </summary>
    private static bool IsWorthIt(UIDrawList list, int tail, (int Batch, int Vertex) from, out Rect covered)
    {
        int first = Math.Max(list.Batches[tail].Start, tail == from.Batch ? from.Vertex : 0);
        ReadOnlySpan<UIVertex> vertices = list.Vertices[first..];
        (Vector2 min, Vector2 max, float drawn) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
            drawn += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
            min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
            max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
        }

        covered = new Rect(min, max - min).Intersect(Display.Bounds);
        return drawn > covered.Width * covered.Height;
    }
}
