using System.Collections.Concurrent;

namespace Engine;

/// <summary>Gives its node's <see cref="MeshRenderer"/> a level square that is fine enough to bend: a ground tile.</summary>
public sealed class PlaneMesh : Component
{
    private const float LargestCell = 2;

    private static readonly ConcurrentDictionary<float, Mesh> Planes = [];

    [Authored, ShortForm] public float Size { get; set; } = 1;

    protected override void Created() => Node.GetOrAdd<MeshRenderer>().Mesh =
        Planes.GetOrAdd(Size, static size => Mesh.Plane(size, (int)MathF.Ceiling(size / LargestCell)));
}
