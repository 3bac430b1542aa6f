/*
 * Checks how a camera maps between world, viewport and screen points, and which cameras a scene
 * draws and in what order. The expected numbers rest on a display of 750 by 1334, with its middle
 * at (375, 667), and on the Z of a converted point being its depth along the view in world units.
 * Each test opens a Stage before it creates nodes, and points are compared with a small tolerance.
 */
namespace Engine.Tests;

public class CameraTests
{
    [Fact]
    public void PointsLandWhereALeftHandedCameraSeesThem()
    {
        using var stage = new Stage();
        var camera = new Node("Camera") { Position = new Vector3(0, 10, 0), Euler = new Vector3(90, 0, 0) }.Add<Camera>();
        camera.FieldOfView = 90;

        AssertNear(new Vector3(375, 667, 10), camera.WorldToScreen(Vector3.Zero));
        // With a field of 90 degrees half the view's height equals the depth, so at depth 10 the
        // corner lies 10 units up and 10 * Aspect sideways. Looking straight down, the camera has
        // +Z as its up.
        AssertNear(new Vector3(1, 1, 10), camera.WorldToViewport(new Vector3(10 * Display.Aspect, 0, 10)));
        // At depth 0 every pixel falls together in the camera's own position.
        AssertNear(camera.Node.Position, camera.ScreenToWorld(new Vector3(20, 30, 0)));
        Assert.True(camera.WorldToViewport(new Vector3(0, 11, 0)).Z < 0);

        (camera.Orthographic, camera.HalfHeight) = (true, 4);
        // Flat views ignore depth when scaling: (-2 / 4 + 1) / 2 = 0.25 up the view, and the depth
        // is 10 - 3 = 7.
        AssertNear(new Vector3(0.5f, 0.25f, 7), camera.WorldToViewport(new Vector3(0, 3, -2)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRaysAndTheDrawingMatrixAgree(bool orthographic)
    {
        using var stage = new Stage();
        var rig = new Node("Rig") { Position = new(3, 20, -15), Euler = new(0, 30, 0), LocalScale = new Vector3(2) };
        var camera = new Node("Camera", rig) { LocalEuler = new(50, 0, 10) }.Add<Camera>(c => c.Orthographic = orthographic);

        foreach (var screen in new Vector3[] { new(0, 0, 5), new(700, 200, 30), new(-100, 1500, 80) })
        {
            var world = camera.ScreenToWorld(screen);
            AssertNear(screen, camera.WorldToScreen(world));
            var ray = camera.ScreenRay(new Vector2(screen.X, screen.Y));
            AssertNear(world, ray.At(Vector3.Distance(ray.Origin, world)));
            // Projects by hand with the matrix used for drawing: X and Y are divided by W, then
            // moved from -1..1 to pixels. Depth is not tested here, as screen.Z stands on both
            // sides.
            var clip = Vector4.Transform(world, camera.View.WorldToClip);
            AssertNear(screen, new Vector3((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Display.Size, screen.Z));
        }
    }

    [Fact]
    public void CamerasDrawInOrderFromTheLastThatClearsWithOverlaysAfterTheirOwner()
    {
        using var stage = new Stage();
        Camera Add(string name, int order, CameraClear clear = CameraClear.Color) =>
            new Node(name).Add<Camera>(camera => (camera.DrawOrder, camera.Clear) = (order, clear));
        var (top, jump, world, overlay) =
            (Add("Top", 9, CameraClear.Nothing), Add("Jump", 5), Add("World", 0), Add("Overlay", 20));
        (world.Node.Tag, overlay.IsOverlay) = (Camera.MainTag, true);
        world.Overlays.Add(overlay);
        List<Camera> shown = [];

        RenderScene.Current.ListCameras(shown);
        // Jump clears the picture, so World below it is left out together with its overlay.
        Assert.Equal([jump, top], shown);

        jump.Node.Active = false;
        RenderScene.Current.ListCameras(shown);
        // The overlay follows its owner directly, although its own order of 20 exceeds Top's 9.
        // The same list is passed again, so ListCameras has to replace its contents.
        Assert.Equal([world, overlay, top], shown);
        Assert.Same(world, Camera.Main);

        world.Node.DestroyNow();
        Assert.Null(Camera.Main);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected}, got {actual}.");
}
