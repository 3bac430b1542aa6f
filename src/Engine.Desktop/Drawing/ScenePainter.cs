using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>Draws a <see cref="DrawList"/> into the bound target, with one call for each run of like items.</summary>
internal sealed class ScenePainter(GpuTextures textures, Gl gl) : IDisposable
{
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;

    private readonly SurfaceShaders shaders = new(textures);
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    private readonly GpuQuads quads = new(gl);
    private readonly StreamBuffer<MeshInstance> instanceBuffer = new();
    private readonly List<MeshInstance> instances = [];
    private readonly List<int> firstQuads = [];
    private readonly uint emptyArray = Rlgl.LoadVertexArray();

    // What this drawing of a list last set, so that runs alike in it are not set again; unknown at the start of each.
    private (bool Blends, bool TestsDepth, bool WritesDepth)? state;
    private (int? Winding, bool Known) culling;

    /// <summary>Clears the depth, and the colours too where a background is given.</summary>
    public static void Clear(Color? background)
    {
        var color = (background ?? default).ToVector() * byte.MaxValue + new Vector4(0.5f);
        Rlgl.ColorMask(background.HasValue, background.HasValue, background.HasValue, background.HasValue);
        Rlgl.ClearColor((byte)color.X, (byte)color.Y, (byte)color.Z, byte.MaxValue);
        using (DriverClock.Time())
        {
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Leaves the state in which the interface is drawn: blending, and neither depth test nor culling.</summary>
    public void Draw(DrawList list, Material? sky)
    {
        (state, culling) = (null, default);
        Upload(list);
        Rlgl.ActiveTextureSlot(0);
        DrawItems(list, 0, list.SolidCount);
        if (sky is not null)
        {
            DrawSky(sky);
        }

        DrawItems(list, list.SolidCount, list.Count);
        Rlgl.DisableVertexArray();
        Cull(null);
        SetState(blends: true, testsDepth: false, writesDepth: true);
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        shaders.Dispose();
        meshes.Dispose();
        quads.Dispose();
        instanceBuffer.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }

    private unsafe void SetState(bool blends, bool testsDepth, bool writesDepth)
    {
        if (state == (blends, testsDepth, writesDepth))
        {
            return;
        }

        state = (blends, testsDepth, writesDepth);
        (blends ? (delegate*<void>)&Rlgl.EnableColorBlend : &Rlgl.DisableColorBlend)();
        (testsDepth ? (delegate*<void>)&Rlgl.EnableDepthTest : &Rlgl.DisableDepthTest)();
        (writesDepth ? (delegate*<void>)&Rlgl.EnableDepthMask : &Rlgl.DisableDepthMask)();
    }

    private void Cull(int? winding)
    {
        if (culling == (winding, true))
        {
            return;
        }

        culling = (winding, true);
        if (winding is { } culled)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(culled);
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }
    }

    /// <summary>
    /// One instance for each item, so that an item's index is its instance's too. The quads go as they were built, and their
    /// drawing order beside them, so that like items that follow each other are drawn with one call wherever they were built.
    /// </summary>
    private void Upload(DrawList list)
    {
        instances.Clear();
        quads.ClearOrder();
        firstQuads.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            instances.Add(MeshInstance.Of(item));
            firstQuads.Add(quads.Ordered);
            if (item.Mesh is null)
            {
                quads.Order(item.Quads);
            }
        }

        instanceBuffer.Upload(CollectionsMarshal.AsSpan(instances));
        quads.Upload(list.Geometry.Vertices);
    }

    private void DrawItems(DrawList list, int first, int end)
    {
        while (first < end)
        {
            ref readonly var item = ref list[first];
            var count = 1;
            while (first + count < end && list[first + count - 1].BatchesWith(list[first + count]))
            {
                count++;
            }

            SetState(item.Blend != Blend.Opaque, !item.Material.AlwaysOnTop, item.Material.Blend == Blend.Opaque);
            if (item.Mesh is null)
            {
                var last = first + count - 1;
                shaders.UseSurface(list, item, item.Flash != 0);
                Cull(null);
                quads.Draw(firstQuads[first], firstQuads[last] + list[last].Quads.Count - firstQuads[first]);
            }
            else
            {
                DrawMeshes(list, first, count);
            }

            first += count;
        }
    }

    private void DrawMeshes(DrawList list, int first, int count)
    {
        ref readonly var item = ref list[first];
        var (back, front) = item.Mirrored ? (CullClockwise, CullCounterClockwise) : (CullCounterClockwise, CullClockwise);
        var mesh = meshes.Get(item.Mesh!);
        mesh.Bind(instanceBuffer, first);
        shaders.UseSurface(list, item, AnyFlashes(list, first, count));
        Cull(item.Material.DoubleSided ? null : back);
        mesh.Draw(count);
        if (item.Material is { Outline: > 0, Blend: Blend.Opaque })
        {
            shaders.UseOutline(list, item);
            Cull(front);
            mesh.Draw(count);
        }
    }

    private static bool AnyFlashes(DrawList list, int first, int count)
    {
        for (var i = first; i < first + count; i++)
        {
            if (list[i].Flash != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawSky(Material sky)
    {
        SetState(blends: false, testsDepth: true, writesDepth: false);
        Cull(null);
        shaders.UseSky(sky);
        Rlgl.EnableVertexArray(emptyArray);
        using var timed = DriverClock.Time();
        Rlgl.DrawVertexArray(0, 3);
    }
}
