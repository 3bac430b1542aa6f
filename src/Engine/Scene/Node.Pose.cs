namespace Engine;

// Left-handed: x right, y up, z away. Angles are degrees. World values are cached until something above moves.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3? localEuler = Vector3.Zero;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private int poseVersion;
    private bool poseIsStale = true;

    /// <summary>
    /// False once every child's pose is known to be stale: a node that moves again before anything below it has been looked
    /// at then passes over its children, which would each have been visited only to find it so.
    /// </summary>
    private bool childPoseMayBeValid;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetPose(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localEuler = null;
            SetPose(ref localRotation, value);
        }
    }

    /// <summary>Pitch, yaw and roll, each read back within 0 to 360.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler ??= localRotation.ToEuler();
        set
        {
            LocalRotation = Quaternion.Euler(value);
            localEuler = Maths.WrapAngles(value);
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdatePose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Euler
    {
        get => Parent is null ? LocalEuler : Rotation.ToEuler();
        set
        {
            if (Parent is null)
            {
                LocalEuler = value;
            }
            else
            {
                Rotation = Quaternion.Euler(value);
            }
        }
    }

    /// <summary>The product of the scales down to here. An axis that a parent scales to 0 cannot be set.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Maths.Divide(value, Parent?.WorldScale ?? Vector3.One, localScale);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Looking(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            UpdatePose();
            return ref localToWorld;
        }
    }

    /// <summary>Differs whenever the world pose may have changed, for whoever caches something made from it.</summary>
    public int PoseVersion
    {
        get
        {
            UpdatePose();
            return poseVersion;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Along an axis that is scaled to 0 the result is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        Vector3 inParent = Parent?.ToLocalPoint(world) ?? world;
        return Maths.Divide(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale, Vector3.Zero);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
        {
            Rotation = Quaternion.Looking(point - Position, up);
        }
    }

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(euler));

    /// <summary>Swings round a world axis through <paramref name="point"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.Around(axis, degrees);
        (Position, Rotation) = (point + (turn * (Position - point)), Quaternion.Normalize(turn * Rotation));
    }

    private void SetPose<T>(ref T member, T value) where T : struct, IEquatable<T>
    {
        if (!member.Equals(value))
        {
            member = value;
            InvalidatePose();
        }
    }

    private void InvalidatePose()
    {
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        if (!childPoseMayBeValid)
        {
            return;
        }

        childPoseMayBeValid = false;
        foreach (Node child in children)
        {
            child.InvalidatePose();
        }
    }

    private void UpdatePose()
    {
        if (!poseIsStale)
        {
            return;
        }

        localToWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.X *= localScale.X;
        localToWorld.Y *= localScale.Y;
        localToWorld.Z *= localScale.Z;
        localToWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * localRotation;
            Parent.childPoseMayBeValid = true;
        }

        poseVersion++;
        poseIsStale = false;
    }
}
