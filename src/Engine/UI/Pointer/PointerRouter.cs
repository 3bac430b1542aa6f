/*
 * Hit-tests the pointer in the input phase and sends hover, wheel, press, drag and tap events to
 * the nearest node upwards that handles each. A press stores the hit node and the position, which
 * later moves and the release are judged against. The touch then stays a press or becomes a drag,
 * and the release clears both.
 */
namespace Engine;

/// <summary>Turns the frame's input into the pointer events of the UI.</summary>
internal sealed class PointerRouter : LoopService
{
    private const float DragThreshold = 12;

    private Node? hitAtPress;
    private Node? pressed;
    private Node? dragged;
    private Node? hovered;
    private Vector2 pressPosition;

    public Node? Selected { get; private set; }

    private PointerEvent Pointer => new(Input.Pointer, pressPosition, Input.PointerDelta);

    /// <summary>
    /// Climbs to the nearest node that can be pressed or tapped, so a touch may begin on a button's
    /// label and end on its icon and still be a tap.
    /// </summary>
    public static Node? PressTarget(Node? hit) =>
        hit is null || Handler<IPressable>(hit) is not null || Handler<ITappable>(hit) is not null
            ? hit
            : PressTarget(hit.Parent);

    protected internal override void Run(LoopPhase phase)
    {
        bool hasMoved = Input.PointerDelta != Vector2.Zero;
        if (phase != LoopPhase.Input || !(hasMoved || Input.PointerPressed || Input.PointerReleased || Input.Wheel != 0))
        {
            return;
        }

        Node? hit = HitTester.Find(Input.Pointer);
        Hover(Nearest<IHoverable>(hit));
        if (Input.Wheel != 0)
        {
            Send<IWheelable>(Nearest<IWheelable>(hit), static (target, _) => target.WheelTurned(Input.Wheel));
        }

        if (Input.PointerPressed)
        {
            Press(hit);
        }
        else if (hasMoved && hitAtPress is not null)
        {
            // Runs before the release, so a swift move that ends in the same frame still becomes a
            // drag, not a tap.
            Move();
        }

        if (Input.PointerReleased)
        {
            Release(hit);
        }
    }

    private static T? Handler<T>(Node node) where T : class, IPointerTarget
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T { TakesPointer: true } target and Component { IsRunning: true })
            {
                return target;
            }
        }

        return null;
    }

    private static Node? Nearest<T>(Node? node) where T : class, IPointerTarget =>
        node is null || Handler<T>(node) is not null ? node : Nearest<T>(node.Parent);

    private void Hover(Node? node)
    {
        if (node != hovered)
        {
            Send<IHoverable>(hovered, static (target, pointer) => target.PointerLeft(pointer));
            Send<IHoverable>(hovered = node, static (target, pointer) => target.PointerEntered(pointer));
        }
    }

    private void Press(Node? hit)
    {
        (hitAtPress, pressPosition) = (hit, Input.Pointer);
        // The selection outlasts the release; a press that finds no target clears it.
        Selected = pressed = PressTarget(hit);
        Send<IPressable>(pressed, static (target, pointer) => target.PointerDown(pointer));
    }

    private void Move()
    {
        // The threshold counts from the press, not per frame: 9 across and 8 up is about 12.04 and
        // starts a drag. Once begun, a drag follows even the smallest move.
        if (dragged is null && Vector2.Distance(Input.Pointer, pressPosition) >= DragThreshold && DragTarget() is { } taker)
        {
            dragged = taker;
            if (pressed != taker)
            {
                EndPress();
            }

            Send<IDraggable>(dragged, static (target, pointer) => target.DragBegan(pointer));
        }

        Send<IDraggable>(dragged, static (target, pointer) => target.Dragged(pointer));
    }

    private Node? DragTarget()
    {
        // Starts from the node that was hit, not the pressed one, because a draggable may lie
        // between them.
        Node? nearest = Nearest<IDraggable>(hitAtPress);
        Node? willing = nearest;
        while (willing is not null && !Handler<IDraggable>(willing)!.WantsDrag(Pointer))
        {
            willing = Nearest<IDraggable>(willing.Parent);
        }

        return willing ?? nearest;
    }

    private void Release(Node? hit)
    {
        // Decided before EndPress, which clears the pressed node. PointerUp therefore comes before
        // Tapped.
        Node? tapped = dragged is null && PressTarget(hit) == pressed ? pressed : null;
        EndPress();
        Send<ITappable>(tapped, static (target, pointer) => target.Tapped(pointer));
        Send<IDraggable>(dragged, static (target, pointer) => target.DragEnded(pointer));
        hitAtPress = dragged = null;
    }

    private void EndPress()
    {
        Send<IPressable>(pressed, static (target, pointer) => target.PointerUp(pointer));
        pressed = null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> tell) where T : class, IPointerTarget
    {
        // A null node makes the comparison false, so nothing is sent. Every running handler on the
        // node is told, not just the first.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T { TakesPointer: true } target and Component { IsRunning: true })
            {
                try
                {
                    tell(target, Pointer);
                }
                catch (Exception exception)
                {
                    // Logging here lets the other handlers hear the event and the caller finish
                    // updating its touch state.
                    Log.Exception(exception, $"A pointer event of {target}");
                }
            }
        }
    }
}
