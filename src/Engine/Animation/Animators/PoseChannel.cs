namespace Engine;

/// <summary>One animated member of one object. Masks have all bits set on the axes that they stand for.</summary>
internal sealed class PoseChannel(SceneObject owner, MemberAccess access)
{
    private readonly Vector4 rest = access.Get(owner);
    private Vector4 keyed;
    private Vector4 leaving;
    private Vector4 blendStart;
    private Vector4 wanted;

    public bool Drives(object other, MemberAccess member) => other == owner && ReferenceEquals(member, access);

    /// <summary>A new clip begins: what the one before has keyed and this one does not goes back to rest.</summary>
    public void Release()
    {
        (leaving, keyed, wanted) = (leaving | keyed, Vector4.Zero, rest);
        blendStart = owner.IsDestroyed ? rest : access.Get(owner);
    }

    public void Want(Vector4 value, Vector4 axes, KeyMode mode)
    {
        value = mode switch { KeyMode.Add => rest + value, KeyMode.Multiply => rest * value, _ => value };
        wanted = Vector4.ConditionalSelect(axes, value, wanted);
        keyed |= axes;
    }

    /// <summary>Axes that no clip keys are left to whoever else sets them.</summary>
    public void Write(float weight)
    {
        Vector4 axes = keyed | leaving;
        if (!Vector4.AnyWhereAllBitsSet(axes) || owner.IsDestroyed)
        {
            return;
        }

        leaving = weight < 1 ? leaving : Vector4.Zero;
        access.Set(owner, Vector4.ConditionalSelect(axes, weight < 1 ? Blended(weight) : wanted, access.Get(owner)));
    }

    private Vector4 Blended(float weight)
    {
        Vector4 gap = wanted - blendStart;
        if (ReferenceEquals(access, MemberAccess.Rotation))
        {
            gap -= Vector4.Round(gap / 360) * 360;
        }

        return blendStart + (gap * weight);
    }
}
