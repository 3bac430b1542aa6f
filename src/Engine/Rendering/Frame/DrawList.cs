/*
 * Turns renderers into culled, sorted draw items and quad geometry for one view. Both collecting
 * methods take the same path: Begin empties the lists and sets the view, bend, light and frustums,
 * Add culls each renderer and stores its items, and a last sort fixes the drawing order. Items
 * stay where they were added; only their keys are sorted, and the indexer reaches an item through
 * its key. The order therefore holds once collecting has ended, until the next collection.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What one picture shows: culled where it is drawn, and sorted for drawing. Reused from frame to frame.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    /// <summary>
    /// Sort keys, each ending in the item's place in the items list. That place is unique, so equal
    /// keys keep the order in which they were added.
    /// </summary>
    private readonly List<(int Pass, int First, float Second, int Index)> order = [];
    private Frustum frustum;
    /// <summary>
    /// A second limit, tested against bounds before bending; null lets everything pass.
    /// </summary>
    private Frustum? flatLimit;

    public CameraView View { get; private set; }

    public GlobeBend Bend { get; private set; }

    public Lighting Lighting { get; private set; }

    public GeometryBuffer Geometry { get; } = new();

    public int Count => order.Count;

    /// <summary>How many of the first items hide what is behind them. The sky is drawn after these.</summary>
    public int SolidCount { get; private set; }

    /// <summary>The items in drawing order.</summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index].Index];

    /// <summary>Takes renderers that stand among the interface, where a world unit is a design unit.</summary>
    public void CollectOnScreen(ReadOnlySpan<Renderer> renderers, float alpha)
    {
        // The eye stands this far before the plane z = 0, so a model at z = 10 gets distance 2010,
        // and among blended things a larger z is drawn first.
        const float Depth = 2000;
        var view = new CameraView
        {
            Position = new Vector3(Display.Width / 2f, Display.Height / 2f, -Depth),
            Right = Vector3.UnitX,
            Up = Vector3.UnitY,
            Forward = Vector3.UnitZ,
            Orthographic = true,
            WorldToClip = Projections.Orthographic(0, Display.Width, 0, Display.Height, -Depth, Depth),
        };
        // The default bend has amount 0, so nothing here is bent or hidden by the globe.
        Begin(view, default, Lighting.Studio, null);
        foreach (var renderer in renderers)
        {
            Add(renderer, alpha);
        }

        order.Sort();
    }

    internal void Collect(Camera camera, float aspect, ReadOnlySpan<Renderer> renderers)
    {
        Begin(new CameraView(camera, aspect), GlobeBend.Current, Lighting.Current, camera.CullingMatrix);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsBlank && camera.Layers.Has(renderer.Node.Layer) && !renderer.IsOnScreenSurface)
            {
                Add(renderer, 1);
            }
        }

        order.Sort();
    }

    private static Vector4 ColorOf(in DrawItem item)
    {
        // Unset values count as one and leave the product alone; a renderer's own value replaces
        // the material's. A colour alpha of 0.8 with an alpha value of 0.5 gives 0.4.
        var color = item.Vector(ShaderIds.Color, Vector4.One)
            * item.Vector(ShaderIds.MainColor, Vector4.One)
            * item.Vector(ShaderIds.TintColor, Vector4.One);
        return color with { W = color.W * item.Number(ShaderIds.Alpha, 1) };
    }

    private void Begin(in CameraView view, GlobeBend bend, Lighting lighting, Matrix4x4? cullingMatrix)
    {
        (View, Bend, Lighting, SolidCount) = (view, bend, lighting, 0);
        frustum = new Frustum(view.WorldToClip);
        flatLimit = cullingMatrix is { } matrix ? new Frustum(matrix) : null;
        items.Clear();
        order.Clear();
        Geometry.Clear();
    }

    private void Add(Renderer renderer, float alpha)
    {
        var material = renderer.ShownMaterial;
        var distance = 0f;
        // Meshes are culled before their colour is worked out. Quads have no box until they are
        // built, so AddQuads tests them later.
        if (renderer is MeshRenderer && !IsVisible(renderer.Bounds, material, out distance))
        {
            return;
        }

        var (tint, flash) = renderer.TintAndFlash();
        var item = new DrawItem { Material = material, Values = renderer.OwnValues, Texture = material.Texture, Flash = flash };
        item.Color = ColorOf(item) * tint.ToVector() * new Vector4(1, 1, 1, alpha);
        // Fading must change the blend before the sort key is made, since the key and SolidCount
        // both depend on it: an opaque mesh at alpha 0.5 sorts with the blended things.
        item.Blend = material.Blend == Blend.Opaque && item.Color.W < 1 ? Blend.Alpha : material.Blend;
        item.SortingOrder = material.SortingOrder + renderer.SortingOrder;
        if (item.Color.W <= 0)
        {
            return;
        }

        if (renderer is GeometryRenderer geometry)
        {
            AddQuads(geometry, item);
        }
        else if (renderer is MeshRenderer { Mesh: { } mesh })
        {
            // The determinant is negative when an odd number of axes is mirrored: scale (-1, 1, 1)
            // gives -1, but (-1, -1, 1) gives 1 and keeps the winding.
            var matrix = renderer.Node.LocalToWorld;
            Add(item with { Mesh = mesh, LocalToWorld = matrix, Mirrored = matrix.GetDeterminant() < 0, Distance = distance });
        }
    }

    private void AddQuads(GeometryRenderer renderer, DrawItem item)
    {
        // Marks where this renderer's quads begin, so that they can be taken back if they turn out
        // empty or unseen.
        var (firstRun, firstVertex) = (Geometry.Runs.Length, Geometry.Vertices.Length);
        Geometry.Begin(item.Texture, Color.FromVector(item.Color));
        renderer.Build(Geometry, item.Material.Bent && Bend.IsOn ? Bend.Unbend(View, renderer.Node.Position) : View);
        // The count is tested first because the box means nothing without quads. The visibility
        // test also fills in the distance that all the runs share.
        if (Geometry.Vertices.Length == firstVertex || !IsVisible(Geometry.Built, item.Material, out item.Distance))
        {
            Geometry.DropFrom(firstRun, firstVertex);
            return;
        }

        foreach (var run in Geometry.Runs[firstRun..])
        {
            // The tint was already multiplied into the vertices by the buffer, so the colour is
            // one here; passing it on would apply it twice.
            Add(item with { Quads = run, Texture = run.Texture, LocalToWorld = Matrix4x4.Identity, Color = Vector4.One });
        }
    }

    private void Add(in DrawItem item)
    {
        // The key must be made before the item is added, while the count still equals the item's
        // future place.
        order.Add(item.SortKey(items.Count));
        items.Add(item);
        SolidCount += item.IsSolid ? 1 : 0;
    }

    private bool IsVisible(Bounds bounds, Material material, out float distance)
    {
        // The view frustum sees the ball where it is drawn, the flat limit sees it unbent. With
        // amount 0.01, a ball of radius 1 centred at height 4 grows to 1 * (1 + 0.01 * 5) = 1.05.
        var (flatCenter, flatRadius) = (bounds.Center, bounds.Extents.Length());
        var bent = material.Bent && Bend.IsOn;
        var (center, radius) = bent ? Bend.Enclose(flatCenter, flatRadius) : (flatCenter, flatRadius);
        distance = Vector3.Dot(center - View.Position, View.Forward);
        return frustum.Touches(center, radius)
            && flatLimit?.Touches(flatCenter, flatRadius) != false
            && !(bent && !View.Orthographic && !material.AlwaysOnTop && Bend.Hides(View.Position, center, radius));
    }
}
