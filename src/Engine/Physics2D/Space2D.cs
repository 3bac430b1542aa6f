/*
 * Runs the physics of one group of shapes and bodies and reports what met. Step brings shapes and
 * bodies up to date in the solver's world, advances it, and copies the result back to the nodes.
 * Only then does it gather trigger overlaps and solid contacts into two ContactBooks, which tell
 * the listeners. The solver counts in metres, so lengths pass through ToSolver and FromSolver on
 * the way in and out.
 */
using Aether = nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Bodies and shapes that can meet, with the solver's world behind them.</summary>
internal sealed class Space2D
{
    /// <summary>The solver refuses a shape with no area, which a node that is scaled to nothing would give it.</summary>
    private const float SmallestHalfSize = 0.01f;

    /// <summary>
    /// The null stands for a trigger that goes on being overlapped: nobody is told of it.
    /// </summary>
    private readonly ContactBook triggers = new(
        static (listener, contact) => listener.TriggerEntered(contact), null, static (listener, contact) => listener.TriggerLeft(contact));

    private readonly ContactBook solids = new(
        static (listener, contact) => listener.ContactBegan(contact),
        static (listener, contact) => listener.ContactLasts(contact),
        static (listener, contact) => listener.ContactEnded(contact));

    public Space2D(float unitsPerMetre)
    {
        UnitsPerMetre = unitsPerMetre;
        // The solver calls this within World.Step before it resolves a contact. A contact switched
        // off here does not block, and FindContacts leaves it out of the report.
        World.ContactManager.PreSolve = static (contact, ref _) =>
            contact.Enabled = LayersMeet(ShapeOf(contact.FixtureA), ShapeOf(contact.FixtureB));
    }

    public float UnitsPerMetre { get; }

    /// <summary>Without gravity: each body adds its own share.</summary>
    public Aether.World World { get; } = new(SolverVector.Zero);

    public List<Body2D> Bodies { get; } = [];

    public List<Shape2D> Shapes { get; } = [];

    public SolverVector ToSolver(Vector2 value) => new(value.X / UnitsPerMetre, value.Y / UnitsPerMetre);

    /// <summary>
    /// At 100 units a metre, a half size of 0 is raised to 1 unit, which becomes 0.01 metres.
    /// </summary>
    public SolverVector ToSolverSize(Vector2 halfSize) => ToSolver(Vector2.Max(halfSize, new Vector2(SmallestHalfSize * UnitsPerMetre)));

    public Vector2 FromSolver(SolverVector value) => new Vector2(value.X, value.Y) * UnitsPerMetre;

    /// <summary>
    /// The angle is read in radians from where the node's right axis points in the plane: (0, 1)
    /// gives a quarter turn.
    /// </summary>
    public void Place(Aether.Body body, Node node) =>
        body.SetTransform(ToSolver(node.Position.XY), MathF.Atan2(node.Right.Y, node.Right.X));

    public void Step(float seconds)
    {
        // Shapes go first: a new fixture changes the mass of its solver body, which
        // Body2D.BeforeStep then sets to the body's own. They also settle each shape's Body, which
        // FindOverlaps relies on.
        Shapes.ForEach(static shape => shape.BeforeStep());
        foreach (var body in Bodies)
        {
            body.BeforeStep(seconds);
        }

        World.Step(seconds);
        Bodies.ForEach(static body => body.AfterStep());
        FindOverlaps();
        FindContacts();
        triggers.Report();
        solids.Report();
    }

    private static Shape2D ShapeOf(Aether.Fixture fixture) => (Shape2D)fixture.Tag;

    private static bool LayersMeet(Shape2D a, Shape2D b) => PhysicsWorld.Current.Meets[a.Node.Layer].Has(b.Node.Layer);

    /// <summary>Exact unless both are boxes and one is turned.</summary>
    private static bool Overlap(Shape2D a, Shape2D b) => (a, b) switch
    {
        (CircleShape2D, _) => Vector2.Distance(b.Nearest(a.Centre), a.Centre) <= a.HalfSize.X,
        (_, CircleShape2D) => Overlap(b, a),
        _ => a.Bounds.Overlaps(b.Bounds),
    };

    // After the move, unlike the solver's sensors: a trigger on a platform must be entered no later than the platform is hit.
    private void FindOverlaps()
    {
        foreach (var mover in Shapes)
        {
            // A shape without a body is met only as the other one, so two such shapes never form a
            // pair.
            if (mover.Body is null || !mover.TakesPart)
            {
                continue;
            }

            foreach (var other in Shapes)
            {
                // The comparison of bodies also keeps a shape from meeting itself. Two shapes with
                // different bodies come up twice, once as each mover, and the book drops the
                // repeat.
                if ((mover.IsTrigger || other.IsTrigger) && other.Body != mover.Body && other.TakesPart
                    && LayersMeet(mover, other) && Overlap(mover, other))
                {
                    triggers.Note(mover, other, default);
                }
            }
        }
    }

    private void FindContacts()
    {
        // The list is a ring whose head is no contact itself, so the walk starts after the head
        // and stops on reaching it again.
        for (var contact = World.ContactList.Next; contact != World.ContactList; contact = contact.Next)
        {
            if (contact is { IsTouching: true, Enabled: true })
            {
                contact.GetWorldManifold(out var normal, out _);
                // The solver's normal points from A to B, and Contact2D wants it from the other to
                // the own, so B is passed as the own.
                solids.Note(ShapeOf(contact.FixtureB), ShapeOf(contact.FixtureA), new Vector2(normal.X, normal.Y));
            }
        }
    }
}
