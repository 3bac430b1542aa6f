/*
 * Checks where rays and swept spheres stop: on scaled and turned shapes, among several colliders,
 * and on a very wide ground. Colliders are placed on nodes, a cast is sent through Physics, and
 * the distance, collider or contact point is compared with plain geometry. A radius of 0 makes a
 * sphere cast a ray.
 */
using CsCheck;

namespace Engine.Tests;

/// <summary>Ray and sphere casts.</summary>
public sealed class CastTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At scale 2 the box reaches from z 9 to 11 and 1 to each side. A sphere of radius 0.5 passing
    /// 0.3 outside the edge touches it 0.4 before the face, at 8.6. Turned by 45 degrees, the box
    /// has its edge at 10 - 1.414, and 0.2 aside the hit comes 0.2 later, at 8.786.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 0, 0, 9f)]
    [InlineData("box", 0.99f, 0.99f, 0, 9f)]
    [InlineData("box", 1.01f, 0, 0, null)]
    [InlineData("box", 1.3f, 0, 0.5f, 8.6f)]
    [InlineData("box", 1.4f, 1.4f, 0.5f, null)]
    [InlineData("turned box", 0.2f, 0, 0, 8.786f)]
    [InlineData("sphere", 0.6f, 0, 0, 9.2f)]
    [InlineData("sphere", 1.2f, 0, 0.5f, 9.1f)]
    [InlineData("sphere", 1.6f, 0, 0.5f, null)]
    [InlineData("capsule", 0.6f, 0.9f, 0, 9.2f)]
    [InlineData("capsule", 0, 1.6f, 0, 9.2f)]
    [InlineData("capsule", 0, 2.1f, 0, null)]
    public void ACastStopsAtTheScaledShape(string shape, float x, float y, float radius, float? expected)
    {
        Node node = new(shape) { Position = new(0, 0, 10), LocalScale = new(2) };
        node.Euler = new(0, shape == "turned box" ? 45 : 0, 0);
        node.Add(shape == "sphere" ? typeof(SphereCollider) : shape == "capsule" ? typeof(CapsuleCollider) : typeof(BoxCollider));
        CastHit? hit = Physics.SphereCast(new Ray(new(x, y, 0), Vector3.UnitZ), radius, LayerMask.All);

        Assert.Equal(expected, hit is null ? null : MathF.Round(hit.Value.Distance, 3));
    }

    [Fact]
    public void TheNearestEnabledColliderOnTheLayersAndInRangeIsHit()
    {
        // Each number is both the depth and the layer. The order is shuffled so that the nearest
        // collider is not simply the first one added.
        Collider[] row = [.. new[] { 20, 0, 5, 10 }
            .Select(z => new Node($"{z}") { Position = new(0, 0, z), Layer = z }.Add<SphereCollider>())];
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.Same(row[2], Physics.Raycast(ray, LayerMask.All)?.Collider);
        Assert.Same(row[3], Physics.Raycast(ray, LayerMask.Of(10, 20))?.Collider);
        Assert.Null(Physics.Raycast(ray, LayerMask.All, maxDistance: 4));

        row[2].IsEnabled = false;
        row[3].Node.Position = new(3, 0, 10);
        Assert.Same(row[0], Physics.Raycast(ray, LayerMask.All)?.Collider);

        ((SphereCollider)row[3]).Radius = 4;
        // From 3 units aside, a radius of 4 reaches across the ray again, at a depth of about
        // 7.35, well before the sphere at 20.
        Assert.Same(row[3], Physics.Raycast(ray, LayerMask.All)?.Collider);
    }

    [Fact]
    public void EveryCastFromACameraFindsAWideThinGround()
    {
        new Node("Ground").Add<BoxCollider>(box => (box.Size, box.Center) = (new(2000, 0.1f, 2000), new(0, -0.05f, 0)));
        Vector3 eye = new(3, 26, -13);
        Gen<float> across = Gen.Float[-900, 900];
        Gen.Select(across, across, Gen.Int[0, 1].Select(halves => halves / 2f)).Sample((x, z, radius) =>
        {
            // Aims the sphere's centre at one radius above the ground, so that it should touch
            // exactly at (x, 0, z).
            var ray = new Ray(eye, new Vector3(x, radius, z) - eye);
            CastHit hit = Assert.NotNull(Physics.SphereCast(ray, radius, LayerMask.All, 3000));
            Assert.InRange(Vector3.Distance(new(x, 0, z), hit.Point), 0, 0.05f);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }, threads: 1);
    }
}
