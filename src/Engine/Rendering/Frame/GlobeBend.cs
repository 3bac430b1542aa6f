namespace Engine;

/// <summary>The vertex shader's wrapping of the flat world onto a sphere, for culling, sorting and facing the camera.</summary>
/// <param name="Center">Where the sphere touches the flat ground; its height is not used.</param>
/// <param name="Amount">One over the sphere's radius; 0 while the world is drawn flat.</param>
public readonly record struct GlobeBend(Vector3 Center, float Amount)
{
    /// <summary>The amount that a flattened world is still bent by, so that the radius stays finite.</summary>
    public const float LeastAmount = 0.0001f;

    /// <summary>Ponds and the flat facets of the ground lie a little inside the sphere, and hide nothing.</summary>
    private const float Crust = 1;

    /// <summary>What the global shader values ask for.</summary>
    public static GlobeBend Current => ShaderGlobals.HasKeyword(ShaderIds.BendingKeyword)
        ? new(
            ShaderGlobals.Values.Vector(ShaderIds.BendingCenter).AsVector3(),
            MathF.Max(ShaderGlobals.Values.Number(ShaderIds.BendingAmount), LeastAmount))
        : default;

    public bool IsOn => Amount > 0;

    /// <summary>Where a flat point is drawn, and how the surface is tilted there.</summary>
    public (Vector3 Position, Quaternion Tilt) Place(Vector3 flat)
    {
        var offset = new Vector3(flat.X - Center.X, 0, flat.Z - Center.Z);
        var distance = offset.Length();
        if (!IsOn || distance < 1e-5f)
        {
            return (flat, Quaternion.Identity);
        }

        var outward = offset / distance;
        var (sin, cos) = MathF.SinCos(MathF.Min(distance * Amount, MathF.PI) / 2);
        var radius = 1 / Amount + flat.Y;
        var top = new Vector3(Center.X, flat.Y, Center.Z);
        var position = top + 2 * sin * radius * (outward * cos - Vector3.UnitY * sin);
        return (position, new Quaternion(outward.Z * sin, 0, -outward.X * sin, cos));
    }

    /// <summary>A ball that holds a flat ball after bending. Things above the ground are stretched.</summary>
    public (Vector3 Center, float Radius) Enclose(Vector3 center, float radius) =>
        (Place(center).Position, radius * (1 + Amount * MathF.Max(center.Y + radius, 0)));

    /// <summary>The view as it appears from a flat point, with the bend there undone.</summary>
    public CameraView Unbend(in CameraView view, Vector3 flat)
    {
        var (position, tilt) = Place(flat);
        var back = Quaternion.Conjugate(tilt);
        return view with
        {
            Position = flat + Vector3.Transform(view.Position - position, back),
            Right = Vector3.Transform(view.Right, back),
            Up = Vector3.Transform(view.Up, back),
            Forward = Vector3.Transform(view.Forward, back),
        };
    }

    /// <summary>Whether a ball, where it is drawn, lies wholly behind the horizon.</summary>
    public bool Hides(Vector3 eye, Vector3 center, float radius)
    {
        // A ball is hidden by the globe if its centre is hidden by a globe that is smaller by the ball's radius.
        var core = new Vector3(Center.X, -1 / Amount, Center.Z);
        var solid = 1 / Amount - Crust - radius;
        var (fromCore, sight) = (eye - core, center - eye);
        if (!IsOn || solid <= 0 || fromCore.Length() <= 1 / Amount)
        {
            return false;
        }

        var nearest = Math.Clamp(-Vector3.Dot(fromCore, sight) / sight.LengthSquared(), 0, 1);
        return (fromCore + sight * nearest).Length() < solid;
    }
}
