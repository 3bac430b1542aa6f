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

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The meshes and other renderers that stand among the screen's UI and are drawn in its order.</summary>
    public ReadOnlySpan<Renderer> Models => CollectionsMarshal.AsSpan(models);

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

    private void Fan(object? source, ReadOnlySpan<Vector4> corners, Color color, float edge)
    {
        if (corners.Length < 3)
        {
            return;
        }

        Color faded = color.WithAlpha(Maths.Clamp01(color.A * state.Alpha));
        UIVertex first = Vertex(corners[0], faded, edge), previous = Vertex(corners[1], faded, edge);
        ref UIBatch batch = ref BatchFor(source);
        foreach (Vector4 corner in corners[2..])
        {
            UIVertex next = Vertex(corner, faded, edge);
            vertices.AddRange(first, previous, next);
            previous = next;
        }

        batch.Count = vertices.Count - batch.Start;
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
