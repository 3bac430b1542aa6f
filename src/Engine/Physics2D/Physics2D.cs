namespace Engine;

/// <summary>
/// The physics of <see cref="Body2D"/> and <see cref="Shape2D"/>. Layers meet as <see cref="Physics.SetLayersMeet"/> says.
/// </summary>
public sealed class Physics2D : LoopService
{
    /// <summary>Shapes under a canvas live in a space of their own, where a metre is this many units.</summary>
    public const float InterfaceUnitsPerMetre = 100;

    private readonly Space2D world = new(1);
    private readonly Space2D onScreen = new(InterfaceUnitsPerMetre);
    private Vector2 gravity = new(0, -9.81f);

    /// <summary>Metres a second, each second.</summary>
    public static Vector2 Gravity { get => Current.gravity; set => Current.gravity = value; }

    private static Physics2D Current => GameLoop.Service<Physics2D>();

    internal static Space2D SpaceOf(Node node) => node.GetInParents<UICanvas>() is null ? Current.world : Current.onScreen;

    protected internal override void Run(LoopPhase phase)
    {
        if (phase == LoopPhase.Physics)
        {
            world.Step(Clock.Delta);
            onScreen.Step(Clock.Delta);
        }
    }
}
