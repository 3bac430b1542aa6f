namespace Zelmir;

/// <summary>Gives its node's renderer a unit square of ground, with cells enough to bend at the size of a tile.</summary>
public sealed class GroundSheet : Component
{
    private const int Cells = 16;

    private static readonly Mesh Square = Mesh.Plane(1, Cells);

    protected override void Created() => Require<MeshRenderer>().Mesh = Square;
}
