using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>One mesh, or one run of quads, that a camera sees.</summary>
public struct DrawItem
{
    public Material Material;

    /// <summary>The renderer's own values, if it has any.</summary>
    public ShaderValues? Values;

    /// <summary>Null for quads.</summary>
    public Mesh? Mesh;
    public Texture? Texture;
    public QuadRun Quads;
    public Matrix4x4 LocalToWorld;

    /// <summary>Multiplies a mesh's vertex colours. Quads carry theirs in their vertices.</summary>
    public Vector4 Color;
    public float Flash;

    /// <summary>Its triangles run the other way round, because its scale mirrors it.</summary>
    public bool Mirrored;

    /// <summary>The material's, except that a faded opaque mesh is blended.</summary>
    public Blend Blend;
    internal int SortingOrder;
    internal float Distance;

    internal readonly bool IsSolid => Blend == Blend.Opaque && !Material.AlwaysOnTop;

    public readonly Vector4 Vector(int id, Vector4 fallback)
    {
        var shared = Material.Values.Vector(id, fallback);
        return Values?.Vector(id, shared) ?? shared;
    }

    public readonly float Number(int id, float fallback) => Vector(id, new Vector4(fallback)).X;

    /// <summary>Whether one draw call can hold it and the item after it, once the quads are laid out in drawing order.</summary>
    public readonly bool BatchesWith(in DrawItem next) =>
        Material == next.Material && Mesh == next.Mesh && Texture == next.Texture && Values == next.Values
        && Blend == next.Blend && Mirrored == next.Mirrored && (Mesh is not null || Flash == next.Flash);

    /// <summary>Solid things, like with like and the ground last; then blended things by order, far to near.</summary>
    internal readonly (int, int, float, int) SortKey(int index)
    {
        if (!IsSolid)
        {
            return (Material.AlwaysOnTop ? 3 : 2, SortingOrder, -Distance, index);
        }

        var likeness = HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Mirrored);
        return (Material.Shading == Shading.Ground ? 1 : 0, RuntimeHelpers.GetHashCode(Material), likeness & 0xFFFFFF, index);
    }
}
