using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The triangles of the UI in drawing order, for any renderer. A <see cref="Graphic"/> adds to it in its node's own space;
/// the list applies the node's pose, the groups' alpha and the masks. Texture coordinates start at the top left.
/// </summary>
public sealed partial class UIDrawList
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<UIBatch> batches = [];
    private readonly List<Renderer> models = [];
    private DrawState state;
    private bool isAdditive;
    private bool isScreen;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The meshes and other renderers that stand among the screen's UI and are drawn in its order.</summary>
    public ReadOnlySpan<Renderer> Models => CollectionsMarshal.AsSpan(models);

    /// <summary>
    /// In a list of the screen, where its last opaque quad of plain colour that covers the whole screen begins: nothing
    /// before it can be seen, nor the world behind. Null when there is none.
    /// </summary>
    public (int Batch, int Vertex)? Cover { get; private set; }

    /// <summary>Whether anything of this part of the node's space could be seen.</summary>
    public bool CanShow(Rect area) => state.Clip.Area.Overlaps(area.Transformed(state.Transform));

    /// <summary>A whole sprite on four corners: lower left, upper left, upper right, lower right.</summary>
    public void Quad(Sprite? sprite, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        Fan(sprite?.Texture, [new(a, 0, 1), new(b, 0, 0), new(c, 1, 0), new(d, 1, 1)], color, 0);

    public void Quad(Texture? texture, Rect area, Rect uv, Color color) => Quad(texture, area, uv, color, 0);

    /// <summary>A convex polygon. Each corner is x, y, u, v.</summary>
    public void Polygon(Texture? texture, ReadOnlySpan<Vector4> corners, Color color) => Fan(texture, corners, color, 0);

    internal static void Corners(Rect area, Rect uv, Span<Vector4> corners)
    {
        (Vector2 max, Vector2 uvMax) = (area.Max, uv.Max);
        corners[0] = new(area.X, area.Y, uv.X, uv.Y);
        corners[1] = new(area.X, max.Y, uv.X, uvMax.Y);
        corners[2] = new(max.X, max.Y, uvMax.X, uvMax.Y);
        corners[3] = new(max.X, area.Y, uvMax.X, uv.Y);
    }

    internal void Quad(object? source, Rect area, Rect uv, Color color, float edge)
    {
        Span<Vector4> corners = stackalloc Vector4[4];
        Corners(area, uv, corners);
        Fan(source, corners, color, edge);
    }

    /// <summary>A letter's picture on its page.</summary>
    internal void Letter(Glyph glyph, Rect area, Color color, float edge)
    {
        Quad(glyph.Page, area, glyph.Uv, color, edge);
        ref UIBatch batch = ref CollectionsMarshal.AsSpan(batches)[^1];
        batch.LettersUpTo = Math.Max(batch.LettersUpTo, glyph.Version);
    }

    private void Fan(object? source, ReadOnlySpan<Vector4> corners, Color color, float edge)
    {
        if (corners.Length < 3)
        {
            return;
        }

        Color faded = color.WithAlpha(Maths.Clamp01(color.A * state.Alpha));
        UIVertex first = Vertex(corners[0], faded, edge), previous = Vertex(corners[1], faded, edge);
        ref UIBatch batch = ref BatchFor(source);
        if (source is null && faded.A >= 1 && corners.Length == 4 && CoversScreen(corners))
        {
            Cover = (batches.Count - 1, vertices.Count);
        }

        foreach (Vector4 corner in corners[2..])
        {
            UIVertex next = Vertex(corner, faded, edge);
            vertices.AddRange(first, previous, next);
            previous = next;
        }

        batch.Count = vertices.Count - batch.Start;
    }

    /// <summary>Whether the corners, as drawn, make a square-cornered rectangle that holds the screen, and nothing cuts it.</summary>
    private bool CoversScreen(ReadOnlySpan<Vector4> corners)
    {
        if (!isScreen || state.Grey || isAdditive || state.Clip.Radius != 0
            || state.Clip.Area.Intersect(Display.Bounds) != Display.Bounds)
        {
            return false;
        }

        Span<Vector2> drawn = stackalloc Vector2[corners.Length];
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < corners.Length; i++)
        {
            drawn[i] = Vector2.Transform(new Vector2(corners[i].X, corners[i].Y), state.Transform);
            (min, max) = (Vector2.Min(min, drawn[i]), Vector2.Max(max, drawn[i]));
        }

        foreach (Vector2 corner in drawn)
        {
            if ((corner.X != min.X && corner.X != max.X) || (corner.Y != min.Y && corner.Y != max.Y))
            {
                return false;
            }
        }

        return min.X <= 0 && min.Y <= 0 && max.X >= Display.Width && max.Y >= Display.Height;
    }

    private void AddModel(Renderer model, float alpha)
    {
        if (batches.Count == 0 || batches[^1].ModelAlpha != alpha)
        {
            batches.Add(new UIBatch(null, Clip.None, models.Count, 0) { ModelAlpha = alpha });
        }

        models.Add(model);
        CollectionsMarshal.AsSpan(batches)[^1].Count++;
    }

    private UIVertex Vertex(Vector4 corner, Color color, float edge) => new(
        Vector2.Transform(new Vector2(corner.X, corner.Y), state.Transform), new Vector2(corner.Z, corner.W),
        color, edge, state.Grey ? 1 : 0, isAdditive ? 1 : 0);

    private ref UIBatch BatchFor(object? source)
    {
        if (batches is not [.., { ModelAlpha: null } last] || last.Source != source || last.Clip != state.Clip)
        {
            batches.Add(new UIBatch(source, state.Clip, vertices.Count, 0));
        }

        return ref CollectionsMarshal.AsSpan(batches)[^1];
    }
}
