/*
 * Keeps the registry that drawing reads, along with the shader values and keywords behind
 * ShaderGlobals. Components add and remove themselves; ListCameras then decides which cameras show
 * and in what order, and Collect fills a DrawList for one of them. Capture goes to the painter, or
 * yields a plain picture when there is none.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The enabled cameras, renderers and atmospheres, and the hooks around the drawing of each camera.</summary>
public sealed class RenderScene : LoopService
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Atmosphere> atmospheres = [];

    /// <summary>Raised before a camera's view is culled and drawn.</summary>
    public event Action<Camera>? CameraBegins;

    public event Action<Camera>? CameraEnds;

    public static RenderScene Current => GameLoop.Service<RenderScene>();

    public ICameraPainter? Painter { get; set; }

    internal ShaderValues Values { get; } = new();

    internal HashSet<string> Keywords { get; } = [];

    internal Camera? DrawingCamera { get; private set; }

    internal Camera? MainCamera => cameras.Find(static camera => camera.Node.Tag == Camera.MainTag);

    internal Atmosphere? Atmosphere => atmospheres.Count > 0 ? atmospheres[^1] : null;

    /// <summary>
    /// A view into the list's own storage, so no renderer may be added or removed while it is being
    /// walked.
    /// </summary>
    internal ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    /// <summary>Lists the cameras whose pictures show, in drawing order: those before one that clears are left out.</summary>
    public void ListCameras(List<Camera> shown)
    {
        shown.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.IsOverlay)
            {
                var place = shown.Count;
                // Stops at an equal order, so cameras that share one keep the order in which they
                // were added.
                while (place > 0 && shown[place - 1].DrawOrder > camera.DrawOrder)
                {
                    place--;
                }

                shown.Insert(place, camera);
            }
        }

        // Cuts everything before the last camera that clears; if none does, the index -1 becomes 0
        // and nothing is cut. Overlays come in afterwards and have no say in this.
        shown.RemoveRange(0, Math.Max(shown.FindLastIndex(static camera => camera.Clear != CameraClear.Nothing), 0));
        // Runs backwards so that inserted overlays do not shift the cameras still to be visited.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            InsertOverlays(shown, i);
        }
    }

    /// <summary>Fills the list with what a camera sees, between the two hooks.</summary>
    public void Collect(Camera camera, float aspect, DrawList list)
    {
        DrawingCamera = camera;
        try
        {
            // Comes before the list reads the bend, light and renderers, so changes made by a hook
            // count for this picture.
            CameraBegins?.Invoke(camera);
            list.Collect(camera, aspect, Renderers);
            CameraEnds?.Invoke(camera);
        }
        finally
        {
            // Reset even when a hook throws.
            DrawingCamera = null;
        }
    }

    internal Texture Capture(Camera camera, int width, int height)
    {
        if (Painter is not null)
        {
            return Painter.Capture(camera, width, height);
        }

        var picture = new Texture(width, height);
        MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan()).Fill(camera.Background.WithAlpha(1).Packed);
        return picture;
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Atmosphere atmosphere) => atmospheres.Add(atmosphere);

    internal void Remove(Atmosphere atmosphere) => atmospheres.Remove(atmosphere);

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // Fills the gap with the last renderer, which avoids shifting the rest but changes their
        // order: removing B from A, B, C, D leaves A, D, C, with D in slot 1. The renderer must be
        // in the list, with its slot up to date.
        var last = renderers[^1];
        last.Slot = renderer.Slot;
        renderers[last.Slot] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }

    private void InsertOverlays(List<Camera> shown, int index)
    {
        foreach (var overlay in shown[index].Overlays)
        {
            if (overlay.IsOverlay && cameras.Contains(overlay))
            {
                shown.Insert(++index, overlay);
            }
        }
    }
}
