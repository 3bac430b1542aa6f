using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Engine;

public enum BodyKind
{
    /// <summary>Moved by gravity, impulses and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity, or by moving its node.</summary>
    Kinematic,
}

/// <summary>Moves its node in the xy plane, with the shapes on and below it. Moving the node puts the body there.</summary>
public sealed class Body2D : Component
{
    public BodyKind Kind;
    public float Mass = 1;
    public float GravityScale = 1;
    public float Drag;
    public float SpinDrag = 0.05f;
    public bool FreezeRotation;

    /// <summary>Does not pass through other moving bodies at speed. No body passes through a shape that has no body.</summary>
    public bool Continuous;

    /// <summary>While off, it keeps its velocity but neither moves nor touches anything.</summary>
    public bool Simulated = true;

    /// <summary>World units a second.</summary>
    [Transient] public Vector2 Velocity;

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Transient] public float Spin;

    /// <summary>A slower speed, in metres a second, is the solver's rounding: a resting body has exactly none.</summary>
    private const float Stillness = 1e-4f;

    private Space2D space = null!;
    private int poseVersion;

    public Vector2 Position
    {
        get => Node.Position.XY;
        set => Node.Position = value.WithZ(Node.Position.Z);
    }

    internal Aether.Body Solver { get; private set; } = null!;

    /// <summary>Changes the velocity at once.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += Kind == BodyKind.Dynamic && Simulated ? impulse / Mass : default;

    internal void BeforeStep(float seconds)
    {
        Solver.Enabled = Simulated;
        Solver.BodyType = Kind == BodyKind.Dynamic ? Aether.BodyType.Dynamic : Aether.BodyType.Kinematic;
        (Solver.FixedRotation, Solver.IsBullet, Solver.LinearDamping, Solver.AngularDamping) = (FreezeRotation, Continuous, Drag, SpinDrag);
        if (Kind == BodyKind.Dynamic && Solver.Mass != Mass)
        {
            (Solver.Inertia, Solver.Mass) = (Solver.Inertia * Mass / Solver.Mass, Mass);
        }

        if (poseVersion != Node.PoseVersion)
        {
            space.Place(Solver, Node);
        }

        var fall = Kind == BodyKind.Dynamic ? Physics2D.Gravity * GravityScale * seconds : default;
        Solver.LinearVelocity = space.ToSolver(Velocity + (fall * space.UnitsPerMetre));
        Solver.AngularVelocity = FreezeRotation ? 0 : Spin * Maths.DegToRad;
    }

    internal void AfterStep()
    {
        if (!Simulated)
        {
            return;
        }

        var velocity = space.FromSolver(Solver.LinearVelocity);
        var still = Vector2.LessThan(Vector2.Abs(velocity), new(Stillness * space.UnitsPerMetre));
        Velocity = Vector2.ConditionalSelect(still, default, velocity);
        Spin = Solver.AngularVelocity * Maths.RadToDeg;
        if (Kind == BodyKind.Dynamic || Velocity != default)
        {
            Position = space.FromSolver(Solver.Position);
        }

        if (Spin != 0)
        {
            Node.Rotation = Quaternion.Euler(0, 0, Solver.Rotation * Maths.RadToDeg);
        }

        poseVersion = Node.PoseVersion;
    }

    protected override void Enabled()
    {
        space = Physics2D.SpaceOf(Node);
        (Solver, poseVersion) = (space.World.CreateBody(), -1);
        Solver.SleepingAllowed = false;
        space.Bodies.Add(this);
    }

    protected override void Disabled()
    {
        space.Bodies.Remove(this);
        space.World.Remove(Solver);
    }

    protected override void ParentChanged()
    {
        if (IsRunning && space != Physics2D.SpaceOf(Node))
        {
            Disabled();
            Enabled();
        }
    }
}
