/*
 * Builds small scenes of cameras, meshes and flat materials, and reads colours back from pictures
 * of them. Reading by world position needs a main camera: it turns the point into a screen
 * position, which the other overload of At maps to a pixel. AssertNear then compares colours with
 * room for rounding.
 */
namespace Window.Tests;

/// <summary>Small scenes to draw, and ways to read the pictures of them.</summary>
internal static class Scenery
{
    public static readonly Color Backdrop = Color.Parse("#204060");

    public static Camera AddCamera(Vector3 position, Vector3 target)
    {
        var node = new Node("Camera") { Tag = Camera.MainTag, Position = position };
        node.LookAt(target);
        return node.Add<Camera>(camera => camera.Background = Backdrop);
    }

    public static MeshRenderer AddMesh(Mesh mesh, Material? material, Vector3 position = default, float scale = 1) =>
        new Node("Mesh") { Position = position, LocalScale = new Vector3(scale) }
            .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material));

    public static Material Flat(Color color) => new() { Shading = Shading.Unlit, Color = color };

    public static void Bend(float amount, Vector3 center = default)
    {
        ShaderGlobals.SetKeyword("ENABLE_BENDING_ZELMIR", true);
        ShaderGlobals.Values.Set("_BendingAmount", amount);
        ShaderGlobals.Values.Set("_BendingCenter", new Vector4(center, 0));
    }

    /// <summary>A ball of radius 1.</summary>
    public static Mesh Ball(int cells = 12)
    {
        var sheet = Mesh.Plane(1, cells);
        // V from 0 to 1 runs from pitch 90 to -90, and U goes once round. On a unit ball each
        // point is its own normal, so one array serves as both.
        var points = Array.ConvertAll(sheet.Uvs!, uv => Quaternion.Euler(90 - 180 * uv.Y, -360 * uv.X, 0) * Vector3.UnitZ);
        return new Mesh(points, points, null, sheet.Uvs, sheet.Indices);
    }

    /// <summary>The colour at a point of the screen, in a picture of any size.</summary>
    public static Color At(this Texture picture, Vector2 screen)
    {
        // Screen Y grows upwards but picture rows run downwards, hence the flip. The ratio of
        // heights scales both axes, so the picture must keep the display's proportions.
        var pixel = new Vector2(screen.X, Display.Height - screen.Y) * picture.Height / Display.Height;
        var first = ((int)pixel.Y * picture.Width + (int)pixel.X) * 4;
        return Color.FromBytes(picture.Pixels[first], picture.Pixels[first + 1], picture.Pixels[first + 2]);
    }

    public static Color At(this Texture picture, Vector3 world) => picture.At(Camera.Main!.WorldToScreen(world).AsVector2());

    /// <summary>
    /// The distance spans the channels together: 0.03 in a single one is about 7 steps of 255.
    /// </summary>
    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f, $"Expected {expected}, saw {actual}.");

    public static Vector2 AsVector2(this Vector3 point) => new(point.X, point.Y);
}
