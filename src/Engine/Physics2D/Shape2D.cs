using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A shape in the xy plane. It belongs to the nearest <see cref="Body2D"/> on or above its node, or else stands fast.</summary>
public abstract class Shape2D : Component
{
    /// <summary>In the node's own space.</summary>
    public Vector2 Offset;

    /// <summary>Blocks nothing, and reports the shapes that come in. One of the two must have a body.</summary>
    public bool IsTrigger;

    public float Friction = 0.4f;
    public float Bounciness;

    private Space2D space = null!;
    private Aether.Body? ownBody;
    private Aether.Body? carrier;
    private Aether.Fixture? fixture;
    private (Vector2 Centre, Vector2 HalfSize, float Roll) built;
    private int poseVersion;

    /// <summary>The upright rectangle around it in the world, for a shape that is not turned.</summary>
    public Rect Bounds => Rect.Between(Centre - HalfSize, Centre + HalfSize);

    /// <summary>As of the last physics step.</summary>
    public Body2D? Body { get; private set; }

    internal bool TakesPart => IsRunning && Body is not { Simulated: false };

    internal Vector2 Centre => Node.ToWorldPoint(Offset.WithZ(0)).XY;

    /// <summary>In world units; a circle's radius on both axes.</summary>
    internal abstract Vector2 HalfSize { get; }

    /// <summary>The point of the shape that is nearest to a point of the world.</summary>
    internal abstract Vector2 Nearest(Vector2 point);

    /// <summary>Gives the solver the shape anew when it has changed; a trigger is none of the solver's business.</summary>
    internal void BeforeStep()
    {
        Body = Node.GetInParents<Body2D>() is { IsRunning: true } body ? body : null;
        var wanted = IsTrigger ? null : Body?.Solver ?? PlacedOwnBody();
        var frame = Body?.Node ?? Node;
        var offset = frame.ToLocalDirection((Centre - frame.Position.XY).WithZ(0)).XY;
        var form = (offset, HalfSize, Node == frame ? 0 : Node.Euler.Z - frame.Euler.Z);
        if (wanted != carrier || (wanted is not null && Differs(form)))
        {
            Withdraw();
            (carrier, built) = (wanted, form);
            fixture = wanted?.CreateFixture(Build(space, built.Centre, built.HalfSize, built.Roll));
            fixture?.Tag = this;
        }

        fixture?.Friction = Friction;
        fixture?.Restitution = Bounciness;
    }

    protected override void Enabled()
    {
        space = Physics2D.SpaceOf(Node);
        space.Shapes.Add(this);
    }

    protected override void Disabled()
    {
        Withdraw();
        space.Shapes.Remove(this);
        if (ownBody is not null)
        {
            space.World.Remove(ownBody);
            ownBody = null;
        }
    }

    protected override void ParentChanged()
    {
        if (IsRunning && space != Physics2D.SpaceOf(Node))
        {
            Disabled();
            Enabled();
        }
    }

    private protected abstract Shape Build(Space2D space, Vector2 centre, Vector2 halfSize, float roll);

    private bool Differs((Vector2 Centre, Vector2 HalfSize, float Roll) form)
    {
        var slack = 1e-3f * space.UnitsPerMetre;
        return Vector2.Distance(form.Centre, built.Centre) > slack || Vector2.Distance(form.HalfSize, built.HalfSize) > slack
            || MathF.Abs(Maths.AngleBetween(form.Roll, built.Roll)) > 0.1f;
    }

    private Aether.Body PlacedOwnBody()
    {
        if (ownBody is null || poseVersion != Node.PoseVersion)
        {
            space.Place(ownBody ??= space.World.CreateBody(), Node);
            poseVersion = Node.PoseVersion;
        }

        return ownBody;
    }

    private void Withdraw()
    {
        if (fixture?.Body is { World: not null })
        {
            fixture.Body.Remove(fixture);
        }

        (fixture, carrier) = (null, null);
    }
}
